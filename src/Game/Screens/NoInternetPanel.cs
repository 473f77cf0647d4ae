/// <summary>
/// A blocking notice while a connection is needed and missing. Only the game controller's connection check shows
/// and hides it; its retry button runs that check again.
/// </summary>
public class NoInternetPanel : PanelBase
{
    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/RetryBtn", OnClickRetry);
    }

    private void OnClickRetry()
    {
        PlayTap();
        GameController.Instance.CheckInternet();
    }
}
