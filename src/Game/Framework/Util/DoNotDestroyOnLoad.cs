using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>Keeps its (root) object alive across scene loads.</summary>
public class DoNotDestroyOnLoad : Component
{
    protected override void Awake() => Owner.DontDestroyOnLoad();
}
