namespace Korrin.Core.Net;

/// <summary>A GET request, made when the message is created.</summary>
public sealed class HttpGetMsg : HttpMsg
{
    public HttpGetMsg(string url, OnMsgCallback? callback)
        : base(url, callback)
    {
        Build(uri => new HttpRequestMessage(HttpMethod.Get, uri));
    }
}
