namespace WildSigil.Tests.Screens;

public sealed class NoticeHelperTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANoticeShowsTheLanguageTextOfItsKeyForItsGameTime()
    {
        NoticeHelper.ShowNotcie("Card Rank Upgrade", 2);
        var label = NoticeHelper.m_window!.lb_notice;

        Assert.Equal("Hand Level Up", label.Text);
        game.AdvanceGameTime(1.9);
        Assert.True(label.SceneObject.ActiveSelf);
        game.AdvanceGameTime(0.2);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ANewerNoticeIsNotCutShortByTheOlderOnesTime()
    {
        NoticeHelper.ShowNotcie("first", 1);
        game.AdvanceGameTime(0.5);
        NoticeHelper.ShowNotcie("second", 1);
        game.AdvanceGameTime(0.6);

        Assert.True(NoticeHelper.m_window!.lb_notice.SceneObject.ActiveSelf);
        Assert.Equal("second", NoticeHelper.m_window.lb_notice.Text);
    }

    [Fact]
    public void AnEmptyTextShowsNothing()
    {
        NoticeHelper.ShowNotcie(string.Empty, 2);

        Assert.False(NoticeHelper.m_window!.lb_notice.SceneObject.ActiveSelf);
    }
}
