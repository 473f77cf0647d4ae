using DoubleTake.Engine.Diagnostics;
using Raylib_cs;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Saves the framebuffer as a PNG. Raylib's own screenshot call drops the folder part of the path,
/// so the screen is read into an image and exported here.
/// </summary>
public static class Screenshot
{
    /// <summary>Reads the frame drawn so far and writes it to <paramref name="path"/>, making its folder.</summary>
    /// <returns>Whether the file was written; a failure is logged.</returns>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib.ExportImage(image, full))
                {
                    Log.Error($"Screenshot could not be written to {full}.");
                    return false;
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            Log.Info($"Screenshot saved: {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
