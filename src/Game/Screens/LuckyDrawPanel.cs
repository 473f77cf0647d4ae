/// <summary>The once-a-day lucky draw; a placeholder that pays nothing until the draw is built.</summary>
public class LuckyDrawPanel : DialogPanel
{
}
