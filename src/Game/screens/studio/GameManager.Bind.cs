/*
 * Copies the nodes, widgets, sprites and texts of a finished studio view into the fields that the
 * rest of GameManager works with, then attaches the controller's handlers to the view's buttons
 * and sliders. Assignments come first and listeners last, so a handler finds its fields filled.
 * The category tabs are the exception: they are read here from the categories array, not supplied
 * by the view.
 */
using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The studio's controller takes its parts from the studio's builder and answers the top bar,
/// the settings card, the objective popup and the makeup / dress-up switch.
public sealed partial class GameManager
{
    /// <summary>
    /// The categories array must already hold its tabs when this runs, because shirts, fullDress
    /// and pants are taken from it once and are not looked up again later.
    /// </summary>
    public void Bind(StudioScene.View view)
    {
        makeupItemList = view.Makeup.Panel;
        dressupItemList = view.DressUp.Panel;
        toastMessage = view.Toast;
        selectedBg = view.SelectedTab;
        unselectedBg = view.UnselectedTab;
        canvas = view.Canvas;
        settingPanel = view.Settings.Panel;
        musicSlider = view.Settings.Music;
        sfxSlider = view.Settings.Sfx;
        girl = view.Girl;
        lipstickBg = view.Backdrop;
        lipstickDrag = view.ToolHolder;
        // A missing text array becomes an empty one, so the fields handed to
        // StudioData.EntryOrFirst are not null.
        levelObjectives = view.Texts.levelObjectives ?? Array.Empty<string>();
        levelsName = view.Texts.levelsName ?? Array.Empty<string>();
        holidayLevelObjectives = view.Texts.holidayLevelObjectives ?? Array.Empty<string>();
        hollidayLevelsName = view.Texts.hollidayLevelsName ?? Array.Empty<string>();
        Objectives = view.Top.Objective;
        ObjectivesName = view.Top.ObjectiveName;
        ObjectivesHeading = view.Objective.Heading;
        ObjectivesBody = view.Objective.Body;
        chapter = view.Top.Chapter;
        subChapter = view.Top.Level;
        levelsObjectivePanel = view.Objective.Panel;
        makeupBtn = view.Modes.Makeup;
        previewBtn = view.PreviewButton;
        hairCutlook = view.HaircutLook;
        defaultDress = view.DefaultDress;
        // The panels filled the category tabs; three of them are switched by the wardrobe's rules.
        shirts = categories[CategorySlots.Of(CatalogueCheck.Shirts)]?.Node;
        // An empty tab slot leaves the field null instead of throwing.
        fullDress = categories[CategorySlots.Of(CatalogueCheck.FullDresses)]?.Node;
        pants = categories[CategorySlots.Of(CatalogueCheck.Pants)]?.Node;

        var lists = view.Lists;
        (shirtList, lipstickList, eyeLinerList, eyeShadowList, lensList, eyeLashesList) =
            (lists.Shirts, lists.Lipsticks, lists.EyeLiners, lists.EyeShadows, lists.Lenses, lists.EyeLashes);
        (eyeBrowsList, blushList, contourList, foundationList, fullDressesList, pantList) =
            (lists.EyeBrows, lists.Blushes, lists.Contours, lists.Foundations, lists.FullDresses, lists.Pants);
        (hairsList, shoeWedgeList, NecklaceList, EarringLongList, nosePinList, hairCutList) =
            (lists.Hairs, lists.ShoeWedges, lists.Necklaces, lists.EarringsLong, lists.NosePins, lists.HairCuts);
        // This replaces the array made by the field initialiser. ShowList and hideLastSelectedList
        // index it by CategorySlot.Slot, so its order has to match the slots.
        itemList = lists.InSlotOrder;

        view.Top.Home.onClick.AddListener(home);
        view.Top.Settings.onClick.AddListener(openSettingsPanel);
        view.Settings.Close.onClick.AddListener(closeSettingsPanel);
        view.Settings.Restart.onClick.AddListener(Restart);
        // The value passed by the slider is ignored, since setMusic reads the musicSlider field
        // assigned above.
        view.Settings.Music.onValueChanged.AddListener(_ => setMusic());
        view.Settings.Sfx.onValueChanged.AddListener(_ => setSfx());
        view.Objective.Go.onClick.AddListener(hideLevelsObjectivePanel);
        // Both mode nodes must carry a Button; without one this line throws.
        view.Modes.Makeup.GetComponent<Button>()!.onClick.AddListener(showMakeupItems);
        view.Modes.DressUp.GetComponent<Button>()!.onClick.AddListener(showDressupItems);
    }
}
