using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Scene 2, the makeover studio: the room with the girl the player chose, her tools, the top
/// bar with the objective, and the makeup and dress-up panels with their eighteen lists.
public static class StudioScene
{
    const float ViewHalfHeight = 9.6f;
    const int RoomOrder = -100, BackdropOrder = -50;

    // Where the icons of the lists drawn on the whole figure are cut from (view-box pixels).
    static readonly Vector2 TorsoFocus = new(300, 708), LegsFocus = new(300, 1020), GownFocus = new(300, 900), FeetFocus = new(300, 1305);
    static readonly Vector2 NeckFocus = new(300, 560), EarFocus = new(150, 380), EyeFocus = new(242, 330), BrowFocus = new(242, 290);
    static readonly Vector2 NoseFocus = new(300, 400), HeadFocus = new(300, 330);

    public static void Build()
    {
        Survivors.Build();
        StudioItemButton.Register(World.Current);
        var wardrobeData = WardrobeCatalogues.Load();
        var makeup = MakeupCatalogue.Load();
        var texts = StudioTexts.Load();

        var camera = new Node("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = ViewHalfHeight;
        camera.backgroundColor = Kit.Blush;
        var room = new Node("Room").AddComponent<SpriteRenderer>();
        room.sprite = Resources.Sprite("studio/room");
        room.sortingOrder = RoomOrder;
        var backdrop = new Node("lipstickBg").AddComponent<SpriteRenderer>();
        backdrop.sprite = Resources.Sprite("studio/ui/spotlight");
        backdrop.sortingOrder = BackdropOrder;
        backdrop.Node.SetActive(false);

        var girl = StudioCharacter.Build();
        var tools = StudioTools.Build(girl.Girl);
        var hairCutlook = new Node("hairCutlook", girl.Girl);
        hairCutlook.SetActive(false);

        var canvas = Canvas.Create("Canvas");
        var unselectedTab = Resources.Sprite("studio/ui/tab_unselected");
        var selectedTab = Resources.Sprite("studio/ui/tab_selected");
        var top = StudioPanels.BuildTopBar(canvas);
        var modes = StudioPanels.BuildModeSwitch(canvas);

        var gm = canvas.AddComponent<GameManager>();
        var items = canvas.AddComponent<listSubCategoryManager>();
        var wardrobe = canvas.AddComponent<dressesFunctionality>();
        var undo = canvas.AddComponent<undoButton>();
        var apply = tools.Area.AddComponent<dropArea>();

        var makeupPanel = StudioPanels.BuildPanel(canvas, "makeupItemList", StudioPanels.MakeupTabs, gm.categories, unselectedTab, gm.hideLastSelectedList);
        var dressPanel = StudioPanels.BuildPanel(canvas, "dressupItemList", StudioPanels.DressUpTabs, gm.categories, unselectedTab, gm.hideLastSelectedList);
        var inputLock = StudioPanels.BuildInputLock(canvas);
        var objective = StudioPanels.BuildObjectivePopup(canvas);
        var toast = ToastKit.Build(canvas, 520);
        var settings = StudioPanels.BuildSettings(canvas);
        var canvasAnimator = canvas.AddComponent<Animator>();
        StudioPanels.AddPanelStates(canvasAnimator);

        // ---- the controller's scene references ----
        gm.makeupItemList = makeupPanel.Panel;
        gm.dressupItemList = dressPanel.Panel;
        gm.toastMessage = toast.Node;
        gm.selectedBg = selectedTab;
        gm.unselectedBg = unselectedTab;
        gm.canvas = canvas;
        gm.settingPanel = settings.Panel;
        gm.musicSlider = settings.Music;
        gm.sfxSlider = settings.Sfx;
        gm.girl = girl.Girl;
        gm.lipstickBg = backdrop.Node;
        gm.lipstickDrag = tools.Holder;
        gm.levelObjectives = texts.levelObjectives ?? Array.Empty<string>();
        gm.levelsName = texts.levelsName ?? Array.Empty<string>();
        gm.holidayLevelObjectives = texts.holidayLevelObjectives ?? Array.Empty<string>();
        gm.hollidayLevelsName = texts.hollidayLevelsName ?? Array.Empty<string>();
        gm.Objectives = top.Objective;
        gm.ObjectivesName = top.ObjectiveName;
        gm.ObjectivesHeading = objective.Heading;
        gm.ObjectivesBody = objective.Body;
        gm.chapter = top.Chapter;
        gm.subChapter = top.Level;
        gm.levelsObjectivePanel = objective.Panel;
        gm.makeupBtn = modes.Makeup;
        gm.hairCutlook = hairCutlook;
        gm.defaultDress = girl.DefaultDress;
        gm.shirts = gm.categories[CategorySlots.Of(CatalogueCheck.Shirts)]?.Node;
        gm.fullDress = gm.categories[CategorySlots.Of(CatalogueCheck.FullDresses)]?.Node;
        gm.pants = gm.categories[CategorySlots.Of(CatalogueCheck.Pants)]?.Node;

        // ---- the eighteen lists ----
        var m = makeupPanel.Items;
        var d = dressPanel.Items;
        gm.shirtList = StudioPanels.BuildList(d, "shirtList", "showShirts", TorsoFocus, 400);
        gm.lipstickList = StudioPanels.BuildList(m, "lipstickList", "showLipsticklist");
        gm.eyeLinerList = StudioPanels.BuildList(m, "eyeLinerList", "showLiner", EyeFocus, 120);
        gm.eyeShadowList = StudioPanels.BuildList(m, "eyeShadowList", "showEyeShadow");
        gm.lensList = StudioPanels.BuildList(m, "lensList", "showLens");
        gm.eyeLashesList = StudioPanels.BuildList(m, "eyeLashesList", "showLashes", EyeFocus, 120);
        gm.eyeBrowsList = StudioPanels.BuildList(m, "eyeBrowsList", "showBrows", BrowFocus, 90);
        gm.blushList = StudioPanels.BuildList(m, "blushList", "showBlush");
        gm.contourList = StudioPanels.BuildList(m, "contourList", "showContour");
        gm.foundationList = StudioPanels.BuildList(m, "foundationList", "showFoundation");
        gm.fullDressesList = StudioPanels.BuildList(d, "fullDressesList", "showFullDresses", GownFocus, 920);
        gm.pantList = StudioPanels.BuildList(d, "pantList", "showPants", LegsFocus, 700);
        gm.hairsList = StudioPanels.BuildList(m, "hairsList", "showHairs", HeadFocus, 560);
        gm.shoeWedgeList = StudioPanels.BuildList(d, "shoeWedgeList", "showShoeWedge", FeetFocus, 210);
        gm.NecklaceList = StudioPanels.BuildList(d, "NecklaceList", "showNecklace", NeckFocus, 200);
        gm.EarringLongList = StudioPanels.BuildList(d, "EarringLongList", "showEarringsLong", EarFocus, 140);
        gm.nosePinList = StudioPanels.BuildList(m, "nosePinList", "showPins", NoseFocus, 70);
        gm.hairCutList = StudioPanels.BuildList(d, "hairCutList", "showHairCutList");
        // Garments fill their cards whole; an earring card keeps its one ear.
        var garmentFrames = GarmentFrames.Load();
        foreach (var list in new[] { gm.shirtList, gm.fullDressesList, gm.pantList, gm.shoeWedgeList, gm.NecklaceList })
            if (ItemButton.ContentOf(list)?.GetComponent<IconFrame>() is { } frame) frame.garments = garmentFrames;
        gm.itemList = new[]
        {
            gm.shirtList, gm.lipstickList, gm.eyeLinerList, gm.eyeShadowList, gm.lensList, gm.eyeLashesList, gm.eyeBrowsList, gm.blushList,
            gm.contourList, gm.foundationList, gm.fullDressesList, gm.pantList, gm.hairsList, gm.shoeWedgeList, gm.NecklaceList,
            gm.EarringLongList, gm.nosePinList, gm.hairCutList,
        };

        // ---- the wardrobe: layers, defaults and each list's own first button ----
        wardrobe.defaultshirt = Resources.Sprite("studio/wear/default_shirt");
        wardrobe.defaultpant = Resources.Sprite("studio/wear/default_pant");
        wardrobe.defaultfull = Resources.Sprite("studio/wear/default_outfit");
        wardrobe.unselectedBg = Resources.Sprite(StudioItemButton.CardArt);
        (wardrobe.fullDressSpriteTop, wardrobe.fullDressSpriteMid, wardrobe.fullDressSpriteBottom) = (girl.FullTop, girl.FullMid, girl.FullBottom);
        (wardrobe.shirtSpriteTop, wardrobe.shirtSpriteMid, wardrobe.shirtSpriteBottom) = (girl.ShirtTop, girl.ShirtMid, girl.ShirtBottom);
        (wardrobe.pantSpriteTop, wardrobe.pantSpriteMid, wardrobe.pantSpriteBottom) = (girl.PantTop, girl.PantMid, girl.PantBottom);
        (wardrobe.shoes, wardrobe.necklaces, wardrobe.earrings) = (girl.Shoes, girl.Necklace, girl.Earrings);
        undo.defaultFull = wardrobe.defaultfull;
        StudioPanels.AddSceneButton(gm.shirtList, "TopReset", StudioPanels.NoneIcon).onClick.AddListener(wardrobe.shirt);
        StudioPanels.AddSceneButton(gm.pantList, "BottomReset", StudioPanels.NoneIcon).onClick.AddListener(wardrobe.pant);
        StudioPanels.AddSceneButton(gm.fullDressesList, "OutfitReset", "studio/icons/default_outfit").onClick.AddListener(wardrobe.fullDressss);
        StudioPanels.AddSceneButton(gm.shoeWedgeList, "ShoesOff", StudioPanels.NoneIcon).onClick.AddListener(() => wardrobe.shoess(0));
        StudioPanels.AddSceneButton(gm.NecklaceList, "NecklaceOff", StudioPanels.NoneIcon).onClick.AddListener(() => wardrobe.necklace(0));
        StudioPanels.AddSceneButton(gm.EarringLongList, "EarringsOff", StudioPanels.NoneIcon).onClick.AddListener(() => wardrobe.earring(0));

        var levelCatalogue = new Node("LevelsModel").AddComponent<LevelsModel>();
        var chapterCatalogue = new Node("ChaptersModel").AddComponent<ChaptersModel>();
        var levelPicker = new Node("levels").AddComponent<levels>();
        levelPicker.level = wardrobeData.LevelTable;
        levelPicker.holidayLevel = wardrobeData.HolidayLevelTable;
        levelPicker.hairCompleteScript = hairCutlook;
        levelPicker.catalogue = levelCatalogue;
        var chapterPicker = new Node("Chapters").AddComponent<Chapters>();
        chapterPicker.Chapterss = wardrobeData.ChapterTable;
        chapterPicker.holidayChapter = wardrobeData.holidayChapter;
        chapterPicker.catalogue = chapterCatalogue;

        // ---- makeup: face layers, tools and the lists' items ----
        (items.buttonLock2, apply.buttonLock2, items.lipstickBg) = (inputLock, inputLock, backdrop.Node);
        (items.lipstickDrag, items.foundationDrag, items.blushDrag, items.contourDrag) = (tools.Lipstick, tools.Foundation, tools.Blush, tools.Contour);
        (items.linerDrag, items.lashesDrag, items.eyeShadowDrag, items.eyeBrowDrag) = (tools.Liner, tools.Lashes, tools.Shadow, tools.Brows);
        (items.foundation, items.blush, items.contour, items.lipstick) = (girl.Foundation, girl.Blush, girl.Contour, girl.Lips);
        (items.liner, items.lashes, items.eyeShadow, items.eyebrows, items.eyeBrowDefault) = (girl.Liner, girl.Lashes, girl.EyeShadow, girl.Brows, girl.OwnBrows);
        (items.lens, items.nosepin, items.hairs, items.hairsDefault) = (girl.Lens, girl.NosePin, girl.HairStyle, girl.OwnHair);
        (apply.lipsticks, apply.foundation, apply.blush, apply.contour) = (girl.Lips, girl.Foundation, girl.Blush, girl.Contour);
        (apply.eyeLiners, apply.eyeLashes, apply.eyeShadow, apply.eyeBrows, apply.eyeBrowsDefault) = (girl.Liner, girl.Lashes, girl.EyeShadow, girl.Brows, girl.OwnBrows);
        apply.lipsticksSprite = Look(makeup.lipstick?.look);
        apply.foundationSprite = Look(makeup.foundation?.look);
        apply.contourSprite = Look(makeup.contour?.look);
        apply.contourSprites = Looks(makeup.contour);
        apply.blushSprite = Looks(makeup.blush);
        apply.eyeLinersSprite = Looks(makeup.eyeLiner);
        apply.eyeLashesSprite = Looks(makeup.eyeLashes);
        apply.eyeShadowSprite = Looks(makeup.eyeShadow);
        apply.eyeBrowsSprite = Looks(makeup.eyeBrows);
        items.lensSprite = Looks(makeup.lens);
        items.nosepinSprite = Looks(makeup.nosepin);
        items.hairsSprite = Looks(makeup.hairs);
        items.dragLipstickSprite = (makeup.lipstick?.ToolArt ?? Array.Empty<string>()).Select(a => Resources.Sprite("studio/" + a)).ToList();
        var remove = makeup.removeIcon is { } art ? "studio/" + art : StudioPanels.NoneIcon;
        FillMakeupList(gm.foundationList, makeup.foundation, remove, items.foundationImages, items.foundation1);
        FillMakeupList(gm.blushList, makeup.blush, remove, items.blushImages, items.blush1);
        FillMakeupList(gm.contourList, makeup.contour, remove, items.contourImages, items.contour1);
        FillMakeupList(gm.lipstickList, makeup.lipstick, remove, items.lipstickImages, items.lipstick1);
        FillMakeupList(gm.eyeShadowList, makeup.eyeShadow, remove, items.eyshadowImages, items.eyeShadow1);
        FillMakeupList(gm.eyeLinerList, makeup.eyeLiner, remove, items.linerImages, items.eyeLiners1);
        FillMakeupList(gm.eyeLashesList, makeup.eyeLashes, remove, items.lashesImages, items.eyeLashes1);
        FillMakeupList(gm.eyeBrowsList, makeup.eyeBrows, remove, items.eyeberowImages, items.eyeBrows1);
        FillMakeupList(gm.lensList, makeup.lens, remove, items.lensImages, items.lens1);
        FillMakeupList(gm.hairsList, makeup.hairs, remove, items.hairsImages, items.hairs1);
        FillMakeupList(gm.nosePinList, makeup.nosepin, remove, items.nosepinImages, items.nosepins1);
        tools.Area.GetComponent<Animator>()!.Enabled = false;

        // ---- buttons ----
        top.Home.onClick.AddListener(gm.home);
        top.Undo.onClick.AddListener(undo.undoFunction);
        top.Settings.onClick.AddListener(gm.openSettingsPanel);
        settings.Close.onClick.AddListener(gm.closeSettingsPanel);
        settings.Restart.onClick.AddListener(gm.Restart);
        settings.Music.onValueChanged.AddListener(_ => gm.setMusic());
        settings.Sfx.onValueChanged.AddListener(_ => gm.setSfx());
        objective.Go.onClick.AddListener(gm.hideLevelsObjectivePanel);
        modes.Makeup.GetComponent<Button>()!.onClick.AddListener(gm.showMakeupItems);
        modes.DressUp.GetComponent<Button>()!.onClick.AddListener(gm.showDressupItems);
        var keys = StudioKeys.On(canvas);
        keys.objectivePanel = objective.Panel;
        keys.settingsPanel = settings.Panel;
        keys.objectiveGo = objective.Go;

        // ---- finishing the visit: preview, submission, the result panel and the haircut ----
        var finish = PreviewPanel.Build(canvas, top.Home.Node.Parent!, girl.Girl);
        gm.previewBtn = finish.PreviewButton;
        finish.Preview.playResult = StageClearPanel.Build();
        HaircutSetup.Build(new HaircutSetup.Studio(gm, girl, hairCutlook, makeupPanel.Panel, modes.DressUp, camera));
    }

    // The makeup drawn in each girl's own tones names her as "{girl}" (her foundation and contour).
    const string GirlSlot = "{girl}";
    static string Art(string path) => "studio/" + path.Replace(GirlSlot, StudioCharacter.ChosenGirl());

    static Sprite? Look(string? art) => art == null ? null : Resources.Sprite(Art(art));

    static List<Sprite?> Looks(MakeupList? list) => (list?.LookArt ?? Array.Empty<string>()).Select(a => Resources.Sprite(Art(a))).ToList();

    /// The remove item 0, then items 1 to n, each tapping the kind's operation with its number.
    static void FillMakeupList(Node list, MakeupList? data, string removeIcon, List<Image> images, Action<int> tap)
    {
        var icons = new[] { removeIcon }.Concat((data?.IconArt ?? Array.Empty<string>()).Select(Art)).ToArray();
        var content = ItemButton.ContentOf(list)!;
        var frame = content.GetComponent<IconFrame>();
        for (int v = 0; v < icons.Length; v++)
        {
            int item = v;
            var node = Resources.Instantiate(ItemButton.TemplatePath, content)!;
            node.Name = v.ToString();
            if (ItemButton.Icon(node) is { } icon) icon.sprite = Resources.Sprite(icons[v]);
            if (v > 0) frame?.Fit(node);
            images.Add(node.GetComponent<Image>()!);
            node.GetComponent<Button>()!.onClick.AddListener(() => tap(item));
        }
    }
}
