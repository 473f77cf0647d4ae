using DoubleTake.Engine.Rendering;

public partial class LevelPanel
{
    /// <summary>What one level brings with it: its pictures and its decoded description. Replaced when the next level loads.</summary>
    public sealed class AssetData
    {
        /// <summary>The picture of the first board.</summary>
        public ITexture? bg1;

        /// <summary>The picture of the second board; the first one again when the description names none.</summary>
        public ITexture? bg2;

        /// <summary>Optional overlay of the first board.</summary>
        public ITexture? diff1;

        /// <summary>Optional overlay of the second board.</summary>
        public ITexture? diff2;

        public JsonData jsonData = new();

        /// <summary>The level description, "info.json" once deciphered. Missing fields read as 0 or empty.</summary>
        public sealed class JsonData
        {
            /// <summary>Picture mode, 1 to 3; the board treats the three alike.</summary>
            public int mode;

            /// <summary>Board height divided by board width.</summary>
            public float aspectRatio;

            /// <summary>The differences, in slot order.</summary>
            public List<DiffData> data = [];

            public string base1 = "";
            public string base2 = "";
            public string diff1 = "";
            public string diff2 = "";
        }

        /// <summary>One difference, in picture pixels from the picture's top-left corner, y down.</summary>
        public sealed class DiffData
        {
            /// <summary>1 a circle, 2 a rectangle; anything else has an area of size 0.</summary>
            public int borderType;

            public float radius;
            public float width;
            public float height;
            public float x;
            public float y;
        }
    }
}
