using System.Text;

namespace Korrin.Core.Net;

/// <summary>
/// A form POST, made when the message is created: no redirects followed, the connection closed after the answer,
/// and no body at all when the data is empty.
/// </summary>
public sealed class HttpPostMsg : HttpMsg
{
    public HttpPostMsg(string url, string? data, OnMsgCallback? callback)
        : this(url, string.IsNullOrEmpty(data) ? [] : Encoding.UTF8.GetBytes(data), callback)
    {
    }

    public HttpPostMsg(string url, byte[]? data, OnMsgCallback? callback)
        : base(url, callback)
    {
        Build(uri =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, uri);
            request.Headers.UserAgent.ParseAdd("1");
            request.Headers.ConnectionClose = true;
            if (data is { Length: > 0 })
            {
                var body = new ByteArrayContent(data);
                body.Headers.ContentType = FormContentType;
                request.Content = body;
            }
            return request;
        });
    }

    protected override bool FollowsRedirects => false;
}
