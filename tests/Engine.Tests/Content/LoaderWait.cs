using DoubleTake.Engine.Content;

namespace DoubleTake.Engine.Tests.Content;

internal static class LoaderWait
{
    /// <summary>Steps frames (an update every few milliseconds) until the request is done; a safety net, not a timing check.</summary>
    public static int UntilDone(AddressableLoader loader, ContentRequest request, int maxFrames = 4000)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            loader.Update();
            if (request.IsDone)
            {
                return frame;
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException($"\"{request.Address}\" was not done after {maxFrames} frames");
    }
}
