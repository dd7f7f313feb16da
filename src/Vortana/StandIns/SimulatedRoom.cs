using System.Numerics;

namespace Vortana.StandIns;

/// <summary>
/// The room the simulated AR device's camera sees: a sunlit living room of about 5 × 5 m with a wooden
/// floor and a rug, a table in the middle, a low bookshelf on the left, a sideboard with a plant on the
/// right, a floor lamp, a pouffe and a window in the back wall. Made of boxes in code; the floor, the table,
/// the bookshelf and the sideboard offer their tops as surfaces to detect.
/// </summary>
internal static class SimulatedRoom
{
    public const float HalfWidth = 2.5f;
    public const float Height = 2.6f;

    private static readonly Color Wall = Color.FromHex("#EDE3D3");
    private static readonly Color WallBack = Color.FromHex("#E6DCCB");
    private static readonly Color Floor = Color.FromHex("#C9A27A");
    private static readonly Color Rug = Color.FromHex("#9FB3A6");
    private static readonly Color TableTop = Color.FromHex("#B9835A");
    private static readonly Color TableLeg = Color.FromHex("#8C5E3C");
    private static readonly Color Shelf = Color.FromHex("#F4EFE6");
    private static readonly Color Sideboard = Color.FromHex("#7F8C9A");
    private static readonly Color Skirting = Color.FromHex("#F7F3EC");

    /// <summary>Daylight for the room: a bright sky from the window, warm walls, a soft floor bounce.</summary>
    public static AmbientLight Daylight() => new()
    {
        Sky = Color.FromHex("#FFF8EC"),
        Equator = Color.FromHex("#E9DFD2"),
        Ground = Color.FromHex("#A89A8C"),
    };

    /// <summary>Where the phone starts: by the door, eye height, facing the bookshelf.</summary>
    public static readonly Vector3 StartPosition = new(0.2f, 1.45f, -1.7f);
    /// <summary>Soft shade on the floor under the table and the furniture.</summary>
    private static readonly Color Shade = new(0.25f, 0.18f, 0.12f, 0.12f);
    public const float StartYaw = -42f;
    public const float StartPitch = -14f;

    private static readonly RoomBox[] boxes = MakeBoxes();
    public static ReadOnlySpan<RoomBox> Boxes => boxes;

    private static RoomBox[] MakeBoxes()
    {
        const float h = HalfWidth, t = 0.05f;
        var list = new List<RoomBox>
        {
            new("Floor", new(-h, -t, -h), new(h, 0f, h), Floor, "Floor", 0.15f),
            new("Ceiling", new(-h, Height, -h), new(h, Height + t, h), Color.FromHex("#FBF8F2")),
            new("WallBack", new(-h, 0f, h), new(h, Height, h + t), WallBack),
            new("WallFront", new(-h, 0f, -h - t), new(h, Height, -h), Wall),
            new("WallLeft", new(-h - t, 0f, -h), new(-h, Height, h), Wall),
            new("WallRight", new(h, 0f, -h), new(h + t, Height, h), Wall),
            new("SkirtingBack", new(-h, 0f, h - 0.02f), new(h, 0.09f, h), Skirting),
            new("SkirtingLeft", new(-h, 0f, -h), new(-h + 0.02f, 0.09f, h), Skirting),
            new("SkirtingRight", new(h - 0.02f, 0f, -h), new(h, 0.09f, h), Skirting),
            new("SkirtingFront", new(-h, 0f, -h), new(h, 0.09f, -h + 0.02f), Skirting),
            new("Rug", new(-0.85f, 0f, -0.25f), new(1.15f, 0.012f, 1.45f), Rug, Solid: false),
            // The table: a wooden top on four legs.
            new("TableShade", new(-0.6f, 0.013f, 0.02f), new(0.9f, 0.015f, 1.18f), Shade, Mesh: PrimitiveMesh.Cylinder, Solid: false, Unlit: true),
            new("TableTop", new(-0.45f, 0.72f, 0.15f), new(0.75f, 0.76f, 1.05f), TableTop, "Table", 0.04f),
            new("TableLeg1", new(-0.40f, 0f, 0.20f), new(-0.34f, 0.72f, 0.26f), TableLeg),
            new("TableLeg2", new(0.64f, 0f, 0.20f), new(0.70f, 0.72f, 0.26f), TableLeg),
            new("TableLeg3", new(-0.40f, 0f, 0.94f), new(-0.34f, 0.72f, 1.00f), TableLeg),
            new("TableLeg4", new(0.64f, 0f, 0.94f), new(0.70f, 0.72f, 1.00f), TableLeg),
            // The bookshelf against the left wall, with books on its two boards.
            new("ShelfTop", new(-2.5f, 1.16f, 0.3f), new(-2.1f, 1.2f, 1.5f), Shelf, "Bookshelf", 0.03f),
            new("ShelfSide1", new(-2.5f, 0f, 0.3f), new(-2.1f, 1.16f, 0.34f), Shelf),
            new("ShelfSide2", new(-2.5f, 0f, 1.46f), new(-2.1f, 1.16f, 1.5f), Shelf),
            new("ShelfBoard1", new(-2.5f, 0.05f, 0.34f), new(-2.12f, 0.08f, 1.46f), Shelf),
            new("ShelfBoard2", new(-2.5f, 0.58f, 0.34f), new(-2.12f, 0.61f, 1.46f), Shelf),
            new("ShelfBack", new(-2.5f, 0f, 0.3f), new(-2.47f, 1.16f, 1.5f), Color.FromHex("#E2D9CB")),
            // The sideboard on the right, a plant pot and its leaves on it.
            new("Sideboard", new(2.05f, 0.1f, -0.7f), new(2.5f, 0.86f, 0.7f), Sideboard, "Sideboard", 0.03f),
            new("SideboardTop", new(2.03f, 0.86f, -0.72f), new(2.5f, 0.9f, 0.72f), Color.FromHex("#D8CBB8")),
            new("Pot", new(2.17f, 0.9f, 0.3f), new(2.37f, 1.1f, 0.5f), Color.FromHex("#D9825B"), Mesh: PrimitiveMesh.Cylinder),
            new("Leaves", new(2.07f, 1.05f, 0.2f), new(2.47f, 1.45f, 0.6f), Color.FromHex("#6FA36B"), Mesh: PrimitiveMesh.Sphere),
            // The window: bright daylight in a white frame, and a picture on the right wall.
            new("Window", new(-1.1f, 0.95f, 2.48f), new(0.5f, 2.15f, 2.5f), Color.FromHex("#CFE4F7"), Solid: false, Unlit: true),
            new("WindowFrame", new(-1.14f, 0.93f, 2.485f), new(0.54f, 2.19f, 2.49f), Skirting, Solid: false),
            new("WindowSill", new(-1.2f, 0.9f, 2.38f), new(0.6f, 0.95f, 2.5f), Skirting),
            new("WindowBar", new(-0.32f, 0.95f, 2.46f), new(-0.28f, 2.15f, 2.48f), Skirting, Solid: false),
            new("Picture", new(2.48f, 1.3f, -1.8f), new(2.5f, 1.9f, -1.0f), Color.FromHex("#E8B86A"), Solid: false),
            new("PictureFrame", new(2.485f, 1.26f, -1.84f), new(2.495f, 1.94f, -0.96f), Color.FromHex("#5B4636"), Solid: false),
            // A floor lamp in the back right corner, its shade glowing softly.
            new("LampFoot", new(1.75f, 0f, 1.95f), new(2.05f, 0.03f, 2.25f), Color.FromHex("#4A4A4A"), Mesh: PrimitiveMesh.Cylinder),
            new("LampPole", new(1.885f, 0.03f, 2.085f), new(1.915f, 1.45f, 2.115f), Color.FromHex("#4A4A4A"), Mesh: PrimitiveMesh.Cylinder),
            new("LampShade", new(1.7f, 1.4f, 1.9f), new(2.1f, 1.72f, 2.3f), Color.FromHex("#FFF1D6"), Mesh: PrimitiveMesh.Cylinder, Emission: 0.45f),
            // A low pouffe by the table.
            new("Pouffe", new(-1.3f, 0f, -0.5f), new(-0.8f, 0.38f, 0f), Color.FromHex("#C98B8B"), Mesh: PrimitiveMesh.Cylinder),
        };
        // Books in soft colours on the shelf's boards.
        var books = new[] { "#C96B5C", "#5C7FA8", "#E2B65B", "#6E9E7E", "#A87BB0", "#D98F6E", "#587A8F" };
        for (int board = 0; board < 2; board++)
        {
            float y0 = board == 0 ? 0.08f : 0.61f;
            float z = 0.38f;
            for (int i = 0; z < 1.3f; i++)
            {
                float w = 0.04f + 0.02f * ((i * 7 + board * 3) % 3);
                float bh = 0.28f + 0.05f * ((i * 5 + board) % 4);
                list.Add(new RoomBox($"Book{board}{i}", new(-2.44f, y0, z), new(-2.2f, y0 + bh, z + w), Color.FromHex(books[(i + board * 2) % books.Length])));
                z += w + 0.006f;
            }
        }
        return list.ToArray();
    }
}
