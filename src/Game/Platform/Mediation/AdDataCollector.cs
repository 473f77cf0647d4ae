namespace Ad;

/// <summary>
/// Receives the engine's unit events: "ad_request", "ad_loaded", "ad_error", "ad_showed", "ad_clicked", and
/// "ad_scene_show" with the source "show" or "fail". <paramref name="unit"/> is the unit's code,
/// <paramref name="game"/> the code of the scene it serves, <paramref name="fcnt"/> its failures in a row and
/// <paramref name="ftotal"/> its failures in all.
/// </summary>
public delegate void AdDataCollector(string strEvent, string source, string unit, string reason, float loadSec, string game, int fcnt, int ftotal, string scene, string group);
