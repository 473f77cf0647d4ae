/// <summary>The picture just added to the album; a placeholder until it is built.</summary>
public class NewPicturePanel : DialogPanel
{
}
