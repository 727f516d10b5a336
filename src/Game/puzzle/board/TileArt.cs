namespace Sweetfold.Game.Common;

/// The picture of every board node, by art path under assets/art. Each colour has its own
/// shape as well as its own hue, so the pictures stay apart for colour-blind players.
public static class TileArt
{
    /// Size of one cell in world units when a picture is missing (the art is drawn to it).
    public const float CellSize = 1f;

    static readonly string[] ColorNames = { "blue", "green", "orange", "purple", "red", "yellow" };

    public static string Candy(CandyColor color) => $"puzzle/candy#{ColorNames[(int)color]}";
    public static string Striped(StripeDirection direction, CandyColor color) =>
        $"puzzle/striped_{(direction == StripeDirection.Vertical ? "vertical" : "horizontal")}#{ColorNames[(int)color]}";
    public static string Wrapped(CandyColor color) => $"puzzle/wrapped#{ColorNames[(int)color]}";
    public const string ColorBomb = "puzzle/color_bomb";

    public static string Block(SpecialBlockType type) => type switch
    {
        SpecialBlockType.Marshmallow => "puzzle/marshmallow",
        SpecialBlockType.Chocolate => "puzzle/chocolate",
        _ => "puzzle/unbreakable",
    };

    public static string Collectable(CollectableType type) =>
        type == CollectableType.Cherry ? "puzzle/cherry" : "puzzle/watermelon";

    public static string Element(ElementType type) => type switch
    {
        ElementType.Honey => "puzzle/honey",
        ElementType.Ice => "puzzle/ice",
        ElementType.Syrup1 => "puzzle/syrup_thin",
        _ => "puzzle/syrup_thick",
    };

    public const string LightCell = "puzzle/cell_light";
    /// The frame the keyboard moves over the board.
    public const string Cursor = "puzzle/cursor";
    public const string DarkCell = "puzzle/cell_dark";
    public const string Spark = "puzzle/fx_spark";
    public static string Burst(CandyColor color) => $"puzzle/fx_burst#{ColorNames[(int)color]}";
    public const string StripeHorizontal = "puzzle/fx_stripe_horizontal";
    public const string StripeVertical = "puzzle/fx_stripe_vertical";
    public const string WrappedBlast = "puzzle/fx_wrapped";
    public const string ColorBombBlast = "puzzle/fx_color_bomb";
    public const string ElementBlast = "puzzle/fx_element";

    /// The spark colour of each candy's explosion, in colour order.
    public static readonly string[] ExplosionHex = { "#4aa8ff", "#46d37a", "#ff9a3c", "#b06cff", "#ff4f6d", "#ffd84a" };
}
