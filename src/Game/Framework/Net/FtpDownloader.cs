/*
 * Downloads a file in two FTP requests to the same address, holding the whole result in memory.
 * Create attaches the component to a new scene object and builds both requests; Download then runs
 * on the worker thread and accepts the body only if its length equals the announced size. The base
 * class turns anything thrown there into the result, and its Update calls Deliver once the finish
 * flag is set.
 */
using System.Net;

namespace Korrin.Core.Net;

/// <summary>Fetches one file from an FTP server: its size first, then its bytes, on a worker thread.</summary>
public sealed class FtpDownloader : FtpTransfer
{
    /// <summary>The largest file fetched; a bigger announced size is a failure.</summary>
    public static long maxFileBytes = 256L * 1024 * 1024;

    private const int ChunkBytes = 10240;

    private FtpWebRequest? m_sizeReq;
    private FtpWebRequest? m_req;
    private CallBack? m_callBack;
    private string m_name = "";
    private byte[]? m_downloadData;

    public delegate void CallBack(string name, Exception? ex, byte[]? data);

    /// <summary>Starts the download of "ftp://" + <paramref name="host"/> + <paramref name="path"/> with the given login.</summary>
    public static FtpDownloader Create(string name, string host, string path, string id, string password, CallBack? callBack)
    {
        var downloader = CreateOn<FtpDownloader>("FtpDownloader");
        // The name and callback are stored before Initialize, which may already fail or start the
        // worker.
        downloader.m_name = name;
        downloader.m_callBack = callBack;
        downloader.Initialize(host, path, id, password);
        return downloader;
    }

    private void Initialize(string host, string path, string id, string password)
    {
        Uri address;
        try
        {
            address = FtpRequest.Address(host, path);
        }
        catch (ArgumentException e)
        {
            // A refused address still reaches the callback, through Update rather than from inside
            // Create.
            Fail(e);
            return;
        }
        m_sizeReq = FtpRequest.Create(address, WebRequestMethods.Ftp.GetFileSize, id, password);
        m_req = FtpRequest.Create(address, WebRequestMethods.Ftp.DownloadFile, id, password);
        Run(Download);
    }

    private void Download()
    {
        long length;
        using (var sizeResponse = m_sizeReq!.GetResponse())
        {
            length = sizeResponse.ContentLength;
        }
        // Checked before the array is allocated; a size of 0 passes and gives an empty array, not
        // null.
        if (length < 0 || length > maxFileBytes)
        {
            throw new InvalidDataException($"the server announced {length} bytes, outside 0 to {maxFileBytes}");
        }
        var data = new byte[length];
        using (var response = m_req!.GetResponse())
        using (var stream = response.GetResponseStream())
        {
            var read = 0;
            var chunk = new byte[ChunkBytes];
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                // With 12000 bytes announced and 10240 stored, a chunk of 1760 fits exactly and
                // one of 1761 throws.
                if (read + n > data.Length)
                {
                    throw new InvalidDataException($"the server sent more than the {length} bytes it announced");
                }
                Buffer.BlockCopy(chunk, 0, data, read, n);
                read += n;
            }
            if (read < data.Length)
            {
                throw new InvalidDataException($"the server sent {read} of the {length} bytes it announced");
            }
        }
        // Published only after the length check, so a short body is never stored.
        m_downloadData = data;
    }

    protected override void OnFailed() => m_downloadData = null;

    protected override void Deliver() => m_callBack?.Invoke(m_name, m_exception, m_exception is null ? m_downloadData : null);
}
