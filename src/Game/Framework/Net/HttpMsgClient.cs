namespace Korrin.Core.Net;

/// <summary>
/// Simple GET and POST requests through a small queue: at most <see cref="maxSendCount"/> in flight, one started a
/// frame, each given up after <see cref="sendTimeOut"/> seconds of unscaled time; every answer reaches its callback on
/// the main thread from the framework root's frame step.
/// </summary>
public sealed class HttpMsgClient : MonoSingleton<HttpMsgClient>
{
    public static int maxSendCount = 3;
    public static float sendTimeOut = 20f;

    private readonly List<HttpMsg> m_msgWaitingList = [];
    private readonly List<HttpMsg> m_msgSendingList = [];
    private CoreMain? m_root;

    /// <summary>Requests queued and not yet started.</summary>
    public int waitingCount => m_msgWaitingList.Count;

    /// <summary>Requests started and not yet done.</summary>
    public int sendingCount => m_msgSendingList.Count;

    public void HttpGet(string url, OnMsgCallback? callback) => m_msgWaitingList.Add(new HttpGetMsg(url, callback));

    public void HttpPost(string url, string? data, OnMsgCallback? callback) => m_msgWaitingList.Add(new HttpPostMsg(url, data, callback));

    public void HttpPost(string url, byte[]? data, OnMsgCallback? callback) => m_msgWaitingList.Add(new HttpPostMsg(url, data, callback));

    /// <summary>The queue pump, run every frame by the framework root.</summary>
    public void Process()
    {
        if (m_msgWaitingList.Count > 0 && m_msgSendingList.Count < maxSendCount)
        {
            var next = m_msgWaitingList[0];
            m_msgWaitingList.RemoveAt(0);
            // One that could not even be made goes along too, so that its failure is reported.
            if (next.state != EHttpMsgState.error)
            {
                next.Start();
            }
            m_msgSendingList.Add(next);
        }
        for (var i = 0; i < m_msgSendingList.Count;)
        {
            var msg = m_msgSendingList[i];
            msg.Process();
            if (msg.state is EHttpMsgState.timeout or EHttpMsgState.finished)
            {
                m_msgSendingList.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    protected override void Awake()
    {
        m_root = CoreMain.Instance;
        m_root.AddProcessDelegate(Process);
    }

    protected override void OnDestroy()
    {
        m_root?.RemoveProcessDelegate(Process);
        foreach (var msg in m_msgSendingList)
        {
            msg.Abort();
        }
        base.OnDestroy();
    }
}
