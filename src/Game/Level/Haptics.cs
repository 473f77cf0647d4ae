/// <summary>
/// The game's vibration. A desktop has no vibration motor, so a pulse goes only to whoever listens: a gamepad's
/// rumble could, tests do.
/// </summary>
public static class Haptics
{
    /// <summary>Raised for every short pulse the game asks for.</summary>
    public static event Action? Pulsed;

    /// <summary>One short pulse: 50 ms on a phone, a medium tap on a haptic engine, nothing on a desktop.</summary>
    public static void Pulse() => Pulsed?.Invoke();
}
