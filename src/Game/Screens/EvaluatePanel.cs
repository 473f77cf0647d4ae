/// <summary>The one-time rating request; a placeholder until it is built.</summary>
public class EvaluatePanel : DialogPanel
{
}
