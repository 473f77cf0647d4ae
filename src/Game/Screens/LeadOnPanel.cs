/// <summary>A placeholder reward screen that pays nothing: its "Root/ContinueBtn" closes it and leads on.</summary>
public abstract class LeadOnPanel : PanelBase
{
    public const string CONTINUE_BUTTON = "Root/ContinueBtn";

    public override void Initialize()
    {
        base.Initialize();
        WireButton(CONTINUE_BUTTON, () =>
        {
            PlayTap();
            Show(false);
            LeadOn();
        });
    }

    /// <summary>Where the game goes once the panel has closed.</summary>
    protected abstract void LeadOn();
}
