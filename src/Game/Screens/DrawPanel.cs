/// <summary>The daily spin wheel; a placeholder until the wheel is built.</summary>
public class DrawPanel : DialogPanel
{
}
