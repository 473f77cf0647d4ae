using System.Net;

namespace Korrin.Core.Net;

/// <summary>
/// Builds the FTP requests of a transfer: passive, binary, no kept-alive connection, with the caller's login, and
/// only for an address whose server is the one the caller named, so that a path cannot send the login elsewhere.
/// </summary>
internal static class FtpRequest
{
    public static Uri Address(string host, string path)
    {
        if (!path.StartsWith('/') || !Uri.TryCreate("ftp://" + host + path, UriKind.Absolute, out var uri)
            || !string.Equals(uri.Authority, host, StringComparison.OrdinalIgnoreCase) || uri.UserInfo.Length > 0)
        {
            throw new ArgumentException("an FTP transfer needs a plain server name and a path starting with '/'");
        }
        return uri;
    }

    // FtpWebRequest is obsolete in .NET, but it speaks exactly the SIZE, RETR and STOR exchange needed here,
    // and no replacement is in the base library.
#pragma warning disable SYSLIB0014
    public static FtpWebRequest Create(Uri address, string method, string id, string password)
    {
        var request = (FtpWebRequest)WebRequest.Create(address);
#pragma warning restore SYSLIB0014
        request.Method = method;
        request.Credentials = new NetworkCredential(id, password);
        request.UsePassive = true;
        request.UseBinary = true;
        request.KeepAlive = false;
        return request;
    }
}
