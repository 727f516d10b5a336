/*
 * Assembles the studio by creating its nodes and components and wiring them together; the
 * behaviour itself lives in the components it binds. Build first loads the catalogues, then makes
 * the girl, her tools and the canvas, then the panels and their lists, and finally hands the
 * finished pieces to the controllers through their Bind calls. Controllers are added to the canvas
 * early, because the panels take their handlers, and bound late, because their views need the
 * panels. Look, Looks and Art turn catalogue paths into sprites for the chosen girl, and
 * FillMakeupList turns one makeup kind into numbered buttons that report to
 * listSubCategoryManager.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Scene 2, the makeover studio: the room with the girl the player chose, her tools, the top
/// bar with the objective, and the makeup and dress-up panels with their eighteen lists.
public static partial class StudioScene
{
    /// <summary>
    /// An orthographic size is half the visible height, so the camera shows 19.2 units from top to
    /// bottom.
    /// </summary>
    const float ViewHalfHeight = 9.6f;
    /// <summary>
    /// Lower orders draw first: the room lies furthest back, the backdrop covers it, and the tools,
    /// at order 90, come out in front of both.
    /// </summary>
    const int RoomOrder = -100, BackdropOrder = -50;

    // Where the icons of the lists drawn on the whole figure are cut from: the middle of the
    // framed part and its height (view-box pixels).
    static readonly (Vector2 Focus, float Height) Torso = (new(300, 708), 400), Legs = (new(300, 1020), 700), Gown = (new(300, 900), 920);
    /// <summary>
    /// Focus points are in view-box pixels with y down, so the feet at 1305 lie below the neck at
    /// 560. The ear's x of 150 is well off the middle line at 300, which puts one ear in the cut.
    /// </summary>
    static readonly (Vector2 Focus, float Height) Feet = (new(300, 1305), 210), Neck = (new(300, 560), 200), Ear = (new(150, 380), 140);
    /// <summary>
    /// Eye and Brow centre on x 242, the same x as the left eye in StudioTools, so their icons show
    /// one side of the face.
    /// </summary>
    static readonly (Vector2 Focus, float Height) Eye = (new(242, 330), 120), Brow = (new(242, 290), 90), Nose = (new(300, 400), 70);
    static readonly (Vector2 Focus, float Height) Head = (new(300, 330), 560);
    // The toast stands above the panels.
    const float ToastMiddle = 520;

    /// <summary>
    /// The order of steps matters: most locals are arguments to later steps, and the Bind calls
    /// expect finished nodes. Move a step only after checking which later calls read its result.
    /// </summary>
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
        // The backdrop starts hidden, and the same node goes to both listSubCategoryManager and
        // the GameManager view, so a change to its active state by one is seen by the other.
        backdrop.Node.SetActive(false);

        var girl = StudioCharacter.Build();
        // The tools become children of the girl because their rest point and motion keys are
        // worked out in her units; under another parent they would miss her face.
        var tools = StudioTools.Build(girl.Girl);
        // One node shared by levels, the GameManager view and HaircutSetup. It hangs under the
        // girl, so it moves with her, and it starts inactive.
        var hairCutlook = new Node("hairCutlook", girl.Girl);
        hairCutlook.SetActive(false);

        var canvas = Canvas.Create("Canvas");
        var unselectedTab = Resources.Sprite("studio/ui/tab_unselected");
        var selectedTab = Resources.Sprite("studio/ui/tab_selected");
        var top = StudioPanels.BuildTopBar(canvas);
        var modes = StudioPanels.BuildModeSwitch(canvas);

        // These components exist from here but are not bound yet. The panels below need
        // gm.categories and gm.hideLastSelectedList, while gm.Bind needs the panels, so adding and
        // binding cannot be one step.
        var gm = canvas.AddComponent<GameManager>();
        var items = canvas.AddComponent<listSubCategoryManager>();
        var wardrobe = canvas.AddComponent<dressesFunctionality>();
        var undo = canvas.AddComponent<undoButton>();
        // dropArea sits on the tool area, the node whose Animator holds the application routines,
        // and not on the canvas like the other controllers.
        var apply = tools.Area.AddComponent<dropArea>();

        var makeupPanel = StudioPanels.BuildPanel(canvas, "makeupItemList", StudioPanels.MakeupTabs, gm.categories, unselectedTab, gm.hideLastSelectedList);
        var dressPanel = StudioPanels.BuildPanel(canvas, "dressupItemList", StudioPanels.DressUpTabs, gm.categories, unselectedTab, gm.hideLastSelectedList);
        var inputLock = StudioPanels.BuildInputLock(canvas);
        var objective = StudioPanels.BuildObjectivePopup(canvas);
        var toast = ToastKit.Build(canvas, ToastMiddle);
        var settings = StudioPanels.BuildSettings(canvas);
        var canvasAnimator = canvas.AddComponent<Animator>();
        StudioPanels.AddPanelStates(canvasAnimator);

        // ---- the eighteen lists ----
        var m = makeupPanel.Items;
        var d = dressPanel.Items;
        // The parent decides the panel: m puts a list under makeup, d under dress-up. Hairs and
        // nose pins are therefore makeup lists, while hair cuts belong to dress-up. The slot
        // passed here must agree with the record's member, since InSlotOrder lists the members in
        // slot order.
        var lists = new Lists(
            Shirts: StudioPanels.BuildList(d, "shirtList", CategorySlots.Shirts, Torso),
            Lipsticks: StudioPanels.BuildList(m, "lipstickList", CategorySlots.Lipsticks),
            EyeLiners: StudioPanels.BuildList(m, "eyeLinerList", CategorySlots.EyeLiners, Eye),
            EyeShadows: StudioPanels.BuildList(m, "eyeShadowList", CategorySlots.EyeShadows),
            Lenses: StudioPanels.BuildList(m, "lensList", CategorySlots.Lenses),
            EyeLashes: StudioPanels.BuildList(m, "eyeLashesList", CategorySlots.EyeLashes, Eye),
            EyeBrows: StudioPanels.BuildList(m, "eyeBrowsList", CategorySlots.EyeBrows, Brow),
            Blushes: StudioPanels.BuildList(m, "blushList", CategorySlots.Blushes),
            Contours: StudioPanels.BuildList(m, "contourList", CategorySlots.Contours),
            Foundations: StudioPanels.BuildList(m, "foundationList", CategorySlots.Foundations),
            FullDresses: StudioPanels.BuildList(d, "fullDressesList", CategorySlots.FullDresses, Gown),
            Pants: StudioPanels.BuildList(d, "pantList", CategorySlots.Pants, Legs),
            Hairs: StudioPanels.BuildList(m, "hairsList", CategorySlots.Hairs, Head),
            ShoeWedges: StudioPanels.BuildList(d, "shoeWedgeList", CategorySlots.ShoeWedges, Feet),
            Necklaces: StudioPanels.BuildList(d, "NecklaceList", CategorySlots.Necklaces, Neck),
            EarringsLong: StudioPanels.BuildList(d, "EarringLongList", CategorySlots.EarringsLong, Ear),
            NosePins: StudioPanels.BuildList(m, "nosePinList", CategorySlots.NosePins, Nose),
            HairCuts: StudioPanels.BuildList(d, "hairCutList", CategorySlots.HairCuts));
        // Garments fill their cards whole; an earring card keeps its one ear.
        var garmentFrames = GarmentFrames.Load();
        // The pattern skips a list that has no content node or no IconFrame, so such a list simply
        // gets no garment frames.
        foreach (var list in new[] { lists.Shirts, lists.FullDresses, lists.Pants, lists.ShoeWedges, lists.Necklaces })
            if (ItemButton.ContentOf(list)?.GetComponent<IconFrame>() is { } frame) frame.garments = garmentFrames;

        // ---- the wardrobe: layers, defaults and each list's own first button ----
        wardrobe.Bind(new dressesFunctionality.View(Resources.Sprite("studio/wear/default_shirt"), Resources.Sprite("studio/wear/default_pant"),
            Resources.Sprite("studio/wear/default_outfit"), Resources.Sprite(StudioItemButton.CardArt), girl));
        undo.Bind(top.Undo, wardrobe.defaultfull);
        StudioPanels.AddSceneButton(lists.Shirts, "TopReset", StudioPanels.NoneIcon).onClick.AddListener(wardrobe.shirt);
        StudioPanels.AddSceneButton(lists.Pants, "BottomReset", StudioPanels.NoneIcon).onClick.AddListener(wardrobe.pant);
        StudioPanels.AddSceneButton(lists.FullDresses, "OutfitReset", "studio/icons/default_outfit").onClick.AddListener(wardrobe.fullDressss);
        // The shoe, necklace and earring operations take an item number, so these buttons need a
        // lambda to pass 0; the three resets above take no argument and are attached directly.
        StudioPanels.AddSceneButton(lists.ShoeWedges, "ShoesOff", StudioPanels.NoneIcon).onClick.AddListener(() => wardrobe.shoess(0));
        StudioPanels.AddSceneButton(lists.Necklaces, "NecklaceOff", StudioPanels.NoneIcon).onClick.AddListener(() => wardrobe.necklace(0));
        StudioPanels.AddSceneButton(lists.EarringsLong, "EarringsOff", StudioPanels.NoneIcon).onClick.AddListener(() => wardrobe.earring(0));

        var levelCatalogue = new Node("LevelsModel").AddComponent<LevelsModel>();
        var chapterCatalogue = new Node("ChaptersModel").AddComponent<ChaptersModel>();
        new Node("levels").AddComponent<levels>().Bind(wardrobeData, hairCutlook, levelCatalogue);
        new Node("Chapters").AddComponent<Chapters>().Bind(wardrobeData, chapterCatalogue);

        // ---- makeup: face layers, tools and the lists' items ----
        items.Bind(new listSubCategoryManager.View(inputLock, backdrop.Node, tools, girl,
            (makeup.lipstick?.ToolArt ?? Array.Empty<string>()).Select(a => Resources.Sprite("studio/" + a)).ToList(),
            Looks(makeup.lens), Looks(makeup.nosepin), Looks(makeup.hairs)));
        // This is the same lock node that the list manager's view received, so both components act
        // on one shared lock.
        apply.buttonLock2 = inputLock;
        (apply.lipsticks, apply.foundation, apply.blush, apply.contour) = (girl.Lips, girl.Foundation, girl.Blush, girl.Contour);
        (apply.eyeLiners, apply.eyeLashes, apply.eyeShadow, apply.eyeBrows, apply.eyeBrowsDefault) = (girl.Liner, girl.Lashes, girl.EyeShadow, girl.Brows, girl.OwnBrows);
        // Lipstick and foundation have a single look sprite each, while contour gets a single look
        // and a list. A kind absent from the catalogue gives a null sprite here and an empty list
        // from Looks.
        apply.lipsticksSprite = Look(makeup.lipstick?.look);
        apply.foundationSprite = Look(makeup.foundation?.look);
        apply.contourSprite = Look(makeup.contour?.look);
        apply.contourSprites = Looks(makeup.contour);
        apply.blushSprite = Looks(makeup.blush);
        apply.eyeLinersSprite = Looks(makeup.eyeLiner);
        apply.eyeLashesSprite = Looks(makeup.eyeLashes);
        apply.eyeShadowSprite = Looks(makeup.eyeShadow);
        apply.eyeBrowsSprite = Looks(makeup.eyeBrows);
        // The catalogue's remove icon is relative and needs the "studio/" prefix; NoneIcon is used
        // as it stands. The result is a whole path, which FillMakeupList must not prefix again.
        var remove = makeup.removeIcon is { } art ? "studio/" + art : StudioPanels.NoneIcon;
        FillMakeupList(lists.Foundations, makeup.foundation, remove, items.foundationImages, items.foundation1);
        FillMakeupList(lists.Blushes, makeup.blush, remove, items.blushImages, items.blush1);
        FillMakeupList(lists.Contours, makeup.contour, remove, items.contourImages, items.contour1);
        FillMakeupList(lists.Lipsticks, makeup.lipstick, remove, items.lipstickImages, items.lipstick1);
        FillMakeupList(lists.EyeShadows, makeup.eyeShadow, remove, items.eyshadowImages, items.eyeShadow1);
        FillMakeupList(lists.EyeLiners, makeup.eyeLiner, remove, items.linerImages, items.eyeLiners1);
        FillMakeupList(lists.EyeLashes, makeup.eyeLashes, remove, items.lashesImages, items.eyeLashes1);
        FillMakeupList(lists.EyeBrows, makeup.eyeBrows, remove, items.eyeberowImages, items.eyeBrows1);
        FillMakeupList(lists.Lenses, makeup.lens, remove, items.lensImages, items.lens1);
        FillMakeupList(lists.Hairs, makeup.hairs, remove, items.hairsImages, items.hairs1);
        FillMakeupList(lists.NosePins, makeup.nosepin, remove, items.nosepinImages, items.nosepins1);
        // The routines animate the positions of tools that also carry DragAndDrop, so the animator
        // starts switched off. StudioTools.Build has already added it, which is why the lookup can
        // assert it is there.
        tools.Area.GetComponent<Animator>()!.Enabled = false;

        // ---- keys ----
        StudioKeys.On(canvas, objective.Panel, objective.Go, settings.Panel);

        // ---- finishing the visit: preview, submission, the result panel and the haircut ----
        var finish = PreviewPanel.Build(canvas, top.Bar, girl.Girl);
        finish.Preview.playResult = StageClearPanel.Build();
        // Bound this late because the view includes the preview button, which PreviewPanel.Build
        // has only just made, along with the lists, panels and popups.
        gm.Bind(new View(canvas, top, modes, settings, objective, makeupPanel, dressPanel, lists, toast.Node, selectedTab, unselectedTab,
            texts, girl.Girl, girl.DefaultDress, backdrop.Node, tools.Holder, hairCutlook, finish.PreviewButton));
        HaircutSetup.Build(new HaircutSetup.Studio(gm, girl, hairCutlook, makeupPanel.Panel, modes.DressUp, camera));
    }

    // The makeup drawn in each girl's own tones names her as "{girl}" (her foundation and contour).
    const string GirlSlot = "{girl}";
    /// <summary>
    /// The girl is read at the moment of the call, so sprites loaded during Build keep her tones
    /// until the scene is built again. A path without the slot just gains the prefix.
    /// </summary>
    static string Art(string path) => "studio/" + path.Replace(GirlSlot, StudioCharacter.ChosenGirl());

    static Sprite? Look(string? art) => art == null ? null : Resources.Sprite(Art(art));

    /// <summary>
    /// Sprites keep the order of LookArt, and there is no entry for removal: index 0 is the first
    /// look, whereas button 0 in the list is the remove item.
    /// </summary>
    static List<Sprite?> Looks(MakeupList? list) => (list?.LookArt ?? Array.Empty<string>()).Select(a => Resources.Sprite(Art(a))).ToList();

    /// The remove item 0, then items 1 to n, each tapping the kind's operation with its number.
    static void FillMakeupList(Node list, MakeupList? data, string removeIcon, List<Image> images, Action<int> tap)
    {
        // Three icon paths give four entries, so the buttons run from 0 to 3. Without catalogue
        // data the list still gets its remove button.
        var icons = new[] { removeIcon }.Concat((data?.IconArt ?? Array.Empty<string>()).Select(Art)).ToArray();
        var content = ItemButton.ContentOf(list)!;
        var frame = content.GetComponent<IconFrame>();
        for (int v = 0; v < icons.Length; v++)
        {
            // A for loop has one v for all its turns, so a lambda capturing v would see its final
            // value: with four icons, every button would send 4. The copy gives each button its
            // own number.
            int item = v;
            var node = Resources.Instantiate(ItemButton.TemplatePath, content)!;
            node.Name = v.ToString();
            if (ItemButton.Icon(node) is { } icon) icon.sprite = Resources.Sprite(icons[v]);
            // The remove icon is not cut from the figure, so it is left unfitted. A list without
            // an IconFrame skips fitting altogether.
            if (v > 0) frame?.Fit(node);
            // Images are appended in button order, so starting from an empty list, images[v]
            // belongs to item v. Filling the same list twice would break that match.
            images.Add(node.GetComponent<Image>()!);
            node.GetComponent<Button>()!.onClick.AddListener(() => tap(item));
        }
    }
}
