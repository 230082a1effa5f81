namespace Game.UI;

/// <summary>Runs the click cool-downs of buttons in game time: a button is not interactable until its interval has passed.</summary>
public sealed class KV_BtnControl : SceneSingleton<KV_BtnControl>
{
    private List<BtnItem> m_btnList = [];

    /// <summary>Blocks the button for the interval; a button already blocked starts again with the new interval.</summary>
    public void AddClickInterval(Button? btn, float interval)
    {
        if (btn == null)
        {
            return;
        }

        btn.Interactable = false;
        foreach (var item in m_btnList)
        {
            if (ReferenceEquals(item.btn, btn))
            {
                item.interval = interval;
                item.timer = 0;
                return;
            }
        }

        m_btnList.Add(new BtnItem(btn, interval));
    }

    protected override void OnInit() => m_btnList = [];

    /// <summary>Ends the cool-downs whose time is up; a button destroyed meanwhile is dropped and the walk goes on.</summary>
    protected override void Update()
    {
        var delta = (float)Time.DeltaTime;
        for (var i = 0; i < m_btnList.Count;)
        {
            var item = m_btnList[i];
            if (item.btn == null)
            {
                m_btnList.RemoveAt(i);
                continue;
            }

            item.timer += delta;
            if (item.timer >= item.interval)
            {
                item.btn.Interactable = true;
                m_btnList.RemoveAt(i);
                continue;
            }

            i++;
        }
    }
}
