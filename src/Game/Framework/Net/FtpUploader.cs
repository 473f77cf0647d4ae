/*
 * Sends a byte array to an FTP server, with the outcome reported as an exception or null. Create
 * builds the request on the calling thread, Upload runs on the worker, and the inherited Update
 * later calls Deliver.
 */
using System.Net;

namespace Korrin.Core.Net;

/// <summary>Stores one file on an FTP server from a worker thread.</summary>
public sealed class FtpUploader : FtpTransfer
{
    private FtpWebRequest? m_req;
    private byte[] m_data = [];
    private CallBack? m_callBack;

    public delegate void CallBack(Exception? ex);

    /// <summary>Starts storing <paramref name="data"/> as "ftp://" + <paramref name="host"/> + <paramref name="path"/> with the given login.</summary>
    public static FtpUploader Create(byte[] data, string host, string path, string id, string password, CallBack? callBack)
    {
        var uploader = CreateOn<FtpUploader>("FtpUploader");
        // The array is kept by reference, not copied, so the caller must leave it unchanged until
        // the callback.
        uploader.m_data = data;
        uploader.m_callBack = callBack;
        uploader.Initialize(host, path, id, password);
        return uploader;
    }

    private void Initialize(string host, string path, string id, string password)
    {
        try
        {
            m_req = FtpRequest.Create(FtpRequest.Address(host, path), WebRequestMethods.Ftp.UploadFile, id, password);
        }
        catch (ArgumentException e)
        {
            Fail(e);
            return;
        }
        Run(Upload);
    }

    private void Upload()
    {
        using (var stream = m_req!.GetRequestStream())
        {
            stream.Write(m_data, 0, m_data.Length);
        }
        // The data stream must be closed first, which ends the file; a refusal by the server then
        // surfaces here as an exception.
        using var response = m_req.GetResponse();
    }

    protected override void Deliver() => m_callBack?.Invoke(m_exception);
}
