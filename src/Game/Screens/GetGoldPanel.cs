/// <summary>The gold offers; a placeholder until the offers are built.</summary>
public class GetGoldPanel : DialogPanel
{
}
