using DoubleTake.Engine.UI;
using TemplateData;

public partial class CollectionPanel
{
    /// <summary>One entry's thumbnail to load: the picture's level, the entry's image, and the visit it belongs to.</summary>
    public sealed class LoadPicInfo(SpecialLevelData levelData, RawImage image, int batch)
    {
        public SpecialLevelData levelData { get; } = levelData;

        public RawImage image { get; } = image;

        /// <summary>The visit of the list the entry was made in; a load of an earlier visit is not shown.</summary>
        public int batch { get; } = batch;
    }
}
