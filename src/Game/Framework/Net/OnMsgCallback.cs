namespace Korrin.Core.Net;

/// <summary>
/// The answer to a request, on the main thread: <paramref name="result"/> is "" on success, "error" on failure and
/// "timeout" when the request was given up; <paramref name="str"/> and <paramref name="bytes"/> are the response
/// body (empty and null on failure).
/// </summary>
public delegate void OnMsgCallback(string result, string str, byte[]? bytes);
