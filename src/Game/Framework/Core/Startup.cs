using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;

namespace Korrin.Core;

/// <summary>The game's start-up hook: <see cref="CoreMain"/> calls <see cref="OnStartup"/> once the framework runs.</summary>
public class Startup : Component
{
    public virtual void OnStartup() =>
        Log.Error("You should inherit the \"Startup\" class, and override the \"OnStartup\" function.");
}
