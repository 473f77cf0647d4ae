namespace DoubleTake.Game.Platform;

/// <summary>How one HTTP request ended.</summary>
/// <param name="Ok">True when the server answered 2xx within the deadline and the size cap.</param>
/// <param name="Status">The HTTP status code, or 0 when no answer came.</param>
/// <param name="Body">The body as UTF-8 text; empty when the request failed.</param>
/// <param name="Error">Why it failed, fit for the log (never the address's query); null on success.</param>
public sealed record HttpAnswer(bool Ok, int Status, string Body, string? Error)
{
    public static HttpAnswer Failed(string error, int status = 0) => new(false, status, "", error);
}
