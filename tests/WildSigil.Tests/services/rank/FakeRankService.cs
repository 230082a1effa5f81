using System.Net;
using System.Text;

namespace WildSigil.Tests.Services.Rank;

/// <summary>Stands for the leaderboard service: records every request and answers with the reply given, or never.</summary>
internal sealed class FakeRankService : HttpMessageHandler
{
    public List<SentRequest> Requests { get; } = [];

    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    public string Reply { get; set; } = "{}";

    public bool Answers { get; set; } = true;

    public Exception? Failure { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // The header as it goes on the wire, before anything parses it.
        var contentType = request.Content?.Headers.NonValidated.TryGetValues("Content-Type", out var values) == true ? values.ToString() : null;
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Add(new SentRequest(request.Method, request.RequestUri!, contentType, body));
        if (Failure is not null)
        {
            throw Failure;
        }

        if (!Answers)
        {
            await new TaskCompletionSource().Task;
        }

        return new HttpResponseMessage(Status) { Content = new StringContent(Reply, Encoding.UTF8) };
    }

    public sealed record SentRequest(HttpMethod Method, Uri Uri, string? ContentType, string? Body);
}
