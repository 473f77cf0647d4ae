/// <summary>The picture album; a placeholder until the collections are built.</summary>
public class CollectionPanel : DialogPanel
{
}
