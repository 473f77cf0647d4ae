using DoubleTake.Engine.Audio;

namespace DoubleTake.Desktop.Tests;

/// <summary>Skips an audio test when no sound device opened, with the reason printed; fails instead where CI promised one.</summary>
public static class AudioRequired
{
    public static void Check(IAudioBackend backend)
    {
        if (backend is not SilentAudioBackend)
        {
            return;
        }
        const string Reason = "No sound device opened (CI gives one: a null ALSA device through ALSA_CONFIG_PATH).";
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_REQUIRE_AUDIO") == "1")
        {
            Assert.Fail("A sound device was promised (DOUBLETAKE_REQUIRE_AUDIO=1). " + Reason);
        }
        Skip.If(true, Reason);
    }
}
