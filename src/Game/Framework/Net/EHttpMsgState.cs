namespace Korrin.Core.Net;

/// <summary>Where an <see cref="HttpMsg"/> stands: queued, in flight, given up, failed, answered (callback pending) or done.</summary>
public enum EHttpMsgState
{
    waiting = 0,
    sending = 1,
    timeout = 2,
    error = 3,
    callback = 4,
    finished = 5,
}
