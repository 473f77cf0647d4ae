namespace Ad;

/// <summary>Where a group stands; a scene reports the first of these that any of its groups is in.</summary>
public enum AD_GROUP_STATE
{
    /// <summary>An ad can be shown now.</summary>
    Ready,

    /// <summary>The last load took longer than the configured stand-load time.</summary>
    TimeOut,

    /// <summary>The network had no ad to give.</summary>
    NoFill,

    /// <summary>The network could not be reached.</summary>
    NetError,

    /// <summary>A load was asked for before the units' request cool-down had passed.</summary>
    Loadfrequently,

    /// <summary>A load is under way.</summary>
    Loading,

    /// <summary>Nothing loaded and nothing loading, or the group is cooling down after a show.</summary>
    NotReady,

    /// <summary>The group has no unit that this platform can make.</summary>
    Uninit,
}
