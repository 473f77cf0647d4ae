namespace DoubleTake.Game.Analytics;

/// <summary>The ad consent service: whether the player must be asked before ads may be personalised.</summary>
public interface IConsentService
{
    /// <summary>
    /// Updates the consent information; <paramref name="done"/> gets null on success, else the error. With
    /// <paramref name="debugEeaDevices"/> those devices (hashed identifiers) count as being in the European Economic Area.
    /// </summary>
    void RequestConsentInfoUpdate(IReadOnlyList<string> debugEeaDevices, Action<string?> done);

    /// <summary>Shows the consent form if one is required; <paramref name="done"/> gets null, or the error.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> done);
}
