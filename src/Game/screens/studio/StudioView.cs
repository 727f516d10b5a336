using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

public static partial class StudioScene
{
    /// What the studio's builder hands its controller: the bars, panels, popups and girl it drives.
    public sealed record View(
        Node Canvas, StudioPanels.TopBar Top, StudioPanels.ModeSwitch Modes, StudioPanels.SettingsCard Settings,
        StudioPanels.ObjectivePopup Objective, StudioPanels.CategoryPanel Makeup, StudioPanels.CategoryPanel DressUp,
        Lists Lists, Node Toast, Sprite? SelectedTab, Sprite? UnselectedTab, StudioTexts Texts,
        Node Girl, Node DefaultDress, Node Backdrop, Node ToolHolder, Node HaircutLook, Node PreviewButton);

    /// The eighteen item lists, in the order of the category slots.
    public sealed record Lists(
        Node Shirts, Node Lipsticks, Node EyeLiners, Node EyeShadows, Node Lenses, Node EyeLashes, Node EyeBrows, Node Blushes,
        Node Contours, Node Foundations, Node FullDresses, Node Pants, Node Hairs, Node ShoeWedges, Node Necklaces,
        Node EarringsLong, Node NosePins, Node HairCuts)
    {
        public Node[] InSlotOrder => new[]
        {
            Shirts, Lipsticks, EyeLiners, EyeShadows, Lenses, EyeLashes, EyeBrows, Blushes, Contours, Foundations, FullDresses, Pants,
            Hairs, ShoeWedges, Necklaces, EarringsLong, NosePins, HairCuts,
        };
    }
}
