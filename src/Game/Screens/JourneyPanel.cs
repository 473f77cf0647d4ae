/// <summary>The journey list; a placeholder until the journey screens are built.</summary>
public class JourneyPanel : DialogPanel
{
}
