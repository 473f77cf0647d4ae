using DoubleTake.Game.Scenes;

namespace Korrin.Core;

/// <summary>
/// The game's start-up hook: registers the remote configuration keys, initialises the asset manager and loads the
/// scene "Main" behind the loading screen; once it has loaded, the game's initialisation runs on this object.
/// </summary>
public class MainStartup : Startup
{
    public string[] remoteKeys = [];

    public override void OnStartup()
    {
        FirebaseManager.InitRemoteConfigKeys(remoteKeys);
        AssetsManager.Instance.Initialize([]);
        SceneManager.Instance.LoadScene("", GameScenes.MAIN, null, OnLoadFinish, 0f, false);
    }

    public void OnLoadFinish() => StartRoutine(GameController.Instance.InitializeAll());
}
