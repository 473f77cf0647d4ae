using System.Globalization;

/// <summary>A dialog that its "Root/CloseBtn" closes, after the tap sound.</summary>
public class DialogPanel : PanelBase
{
    public const string CLOSE_BUTTON = "Root/CloseBtn";

    public override void Initialize()
    {
        base.Initialize();
        if (Owner.Find(CLOSE_BUTTON) is not null)
        {
            WireButton(CLOSE_BUTTON, OnClickClose);
        }
    }

    /// <summary>
    /// The language text "confirm_description" with the share of differences found; at 0 % "confirm_description_none",
    /// which says none was found instead of announcing "0%" like a score.
    /// </summary>
    protected static string ProgressText(int percent) => percent <= 0
        ? DataCenter.Instance.GetLanguageText("confirm_description_none")
        : DataCenter.Instance.GetLanguageText("confirm_description")
            .Replace("{0}", percent.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    protected virtual void OnClickClose()
    {
        PlayTap();
        Show(false);
    }
}
