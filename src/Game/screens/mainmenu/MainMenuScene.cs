using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Scene 1, the main menu: profile and progress chips, the character stage with its carousel,
/// Play, the round menu buttons, the chapter panels and the popups, each over a dimmer.
public static class MainMenuScene
{
    const float SlideTime = 0.45f;
    // Off-stage characters wait this far to the side, hidden by the stage's mask.
    const float OffStage = 900;
    static readonly string[] CharacterNames = { "Ava", "Mia", "Zoe" };
    const int ProfilePictureCount = 4;
    public const int NameLimit = 16;

    // The main panel from the top: chips, logo, the stage, Play and the round buttons, leaving
    // the bottom strip clear for the small banner.
    const float ChipRowY = -130, ChipHeight = 140;
    const float LogoY = -370;
    const float StageY = 995, StageWidth = 1080, StageHeight = 800;
    const float PlayY = 495;
    const float IconRowY = 290, IconRowHeight = 200, IconCell = 170, IconSize = 136, IconY = -70;
    const float IconCaptionY = 22, IconCaptionWidth = 160, IconCaptionHeight = 48;
    // The girl stands a little above the stage's foot, clear of the "Meet the girls" pill.
    const float CharacterY = 24;
    // The first-visit hands wait under the arrows, clear of the shelves, and bob up towards them.
    const float HandY = -150, HandBob = 35;

    public static void Build()
    {
        Survivors.Build();

        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/menu");

        var main = Node.Ui("MainMenuPanel", canvas).Fill();
        var chips = BuildTopChips(main);
        Kit.Picture("TitleLogo", main, "ui/title_logo").Node.At(0.5f, 1, 0, LogoY, 860, 300);
        var stage = BuildStage(main);
        var play = Kit.Button("PlayButton", main, Phrase.Of("menu.play"), Kit.Style.Primary, 96);
        play.Node.At(0.5f, 0, 0, PlayY, 600, 170);
        var icons = BuildIconRow(main);

        // Chapter selection starts before the menu, so a fresh record already holds its zeros
        // when the menu computes its labels: a new player reads "Chapter 1" and "Level 1".
        var selection = ChapterSelectionUi.Build(canvas);

        var characters = BuildCharacterPanel(canvas);
        var profile = BuildProfilePanel(canvas);
        var enterNameFirst = BuildEnterNameFirstPanel(canvas);
        var settings = VolumeSettingsPanel.Build(canvas);
        var story = BuildStoryPanel(canvas);
        var exit = BuildExitPanel(canvas);
        var loading = BuildLoadingPanel(canvas);

        var pictures = Enumerable.Range(0, ProfilePictureCount).Select(i => Resources.Sprite(ProfileArt(i))).ToArray();
        canvas.AddComponent<MenuManager>().Bind(new View(main, play, chips, stage, icons, selection, characters, profile,
            enterNameFirst, settings, story, exit, loading, pictures, StorePages.Load()));
    }

    /// The main menu's parts, handed to its controller in one piece.
    public sealed record View(Node Main, Button Play, TopChips Chips, Stage Stage, IconRow Icons, ChapterSelectionUi.Panels Selection,
        CharacterPanel Characters, ProfilePanel Profile, EnterNameFirstPanel EnterNameFirst, VolumeSettingsPanel.Parts Settings,
        StoryPanel Story, ExitPanel Exit, LoadingPanel Loading, Sprite?[] ProfilePictures, StorePages? StorePages);

    static string ProfileArt(int index) => $"profile/pic_{index}";

    // ---- main panel ----

    public sealed record TopChips(Button ProfileChip, Image Picture, Text UserName, Text Chapter, Text SubChapter);

    static TopChips BuildTopChips(Node main)
    {
        var chip = Kit.Panel("ProfileChip", main, Kit.Cream, radius: 70, shadow: 12).At(0, 1, 290, ChipRowY, 520, ChipHeight);
        var profileChip = chip.AddComponent<Button>();
        var ring = Kit.Panel("PictureRing", chip, Kit.Rose, radius: 999, shadow: 0).At(0, 0.5f, 75, 0, 118, 118);
        var picture = Kit.Picture("ProfilePicture", ring, ProfileArt(0));
        picture.Node.Fill(6);
        picture.raycastTarget = false;
        var name = Kit.Label("UserName", chip, "", 46, Kit.Plum, TextAnchor.MiddleLeft);
        name.Node.Rect!.Stretch(150, 20, 90, 20);
        var pencil = Kit.Picture("EditIcon", chip, "ui/icon_edit");
        pencil.Node.At(1, 0.5f, -55, 0, 56, 56);
        pencil.raycastTarget = false;

        var progress = Kit.Panel("ProgressChip", main, Kit.Cream, radius: 70, shadow: 12).At(1, 1, -220, ChipRowY, 380, ChipHeight);
        var badge = Kit.Panel("ProgressBadge", progress, Kit.Gold, radius: 999, shadow: 0).At(0, 0.5f, 70, 0, 100, 100);
        Kit.Picture("StarIcon", badge, "ui/icon_star").Node.Fill(14);
        var chapter = Kit.Label("ChapterLabel", progress, "", 44, Kit.Plum, TextAnchor.MiddleLeft);
        chapter.Node.Rect!.Stretch(135, 66, 20, 14);
        var level = Kit.Label("LevelLabel", progress, "", 36, Kit.RoseDeep, TextAnchor.MiddleLeft, bold: false);
        level.Node.Rect!.Stretch(135, 16, 20, 70);
        return new TopChips(profileChip, picture, name, chapter, level);
    }

    public sealed record Stage(Node Area, Node Carousel, Node LeftHand, Node RightHand, Button Prev, Button Next, Button Meet);

    static Stage BuildStage(Node main)
    {
        // The stage's own see-through picture catches the swipes; everything drawn on it lets them through.
        var area = Node.Ui("CharacterStage", main).At(0.5f, 0, 0, StageY, StageWidth, StageHeight);
        area.AddComponent<Image>().color = Color.clear;

        var glow = Kit.Panel("StageGlow", area, Color.white.WithAlpha(0.35f), radius: 999, shadow: 0).At(0.5f, 0.5f, 0, 40, 620, 720);
        glow.GetComponent<Image>()!.raycastTarget = false;
        var pedestal = Kit.Panel("Pedestal", area, Kit.Lilac.WithAlpha(0.85f), radius: 999, shadow: 10).At(0.5f, 0, 0, 50, 480, 80);
        pedestal.GetComponent<Image>()!.raycastTarget = false;

        var carousel = Node.Ui("characterAnimation", area).Fill();
        carousel.AddComponent<RectMask>();
        for (int i = 0; i < CharacterNames.Length; i++)
        {
            var character = Kit.Picture($"Character{i}", carousel, $"characters/character_{i}");
            character.Node.At(0.5f, 0.5f, i == 1 ? 0 : OffStage, CharacterY, 330, 770);
            character.raycastTarget = false;
        }
        AddCarouselStates(carousel.AddComponent<Animator>());

        var prev = Kit.IconButton("PrevCharacter", area, "ui/icon_arrow_left", Kit.Cream);
        prev.Node.At(0, 0.5f, 120, 0, 140, 140);
        var next = Kit.IconButton("NextCharacter", area, "ui/icon_arrow_right", Kit.Cream);
        next.Node.At(1, 0.5f, -120, 0, 140, 140);
        var leftHand = Hand("leftHand", area, 120);
        var rightHand = Hand("rightHand", area, 960);

        var meet = Kit.Button("MeetTheGirls", area, Phrase.Of("menu.meetTheGirls"), Kit.Style.Quiet, 40);
        meet.Node.At(0.5f, 0, 0, 40, 380, 84);
        return new Stage(area, carousel, leftHand, rightHand, prev, next, meet);
    }

    /// Slides between the three characters. "characterSelectionK" moves forward (the shown one
    /// leaves to the left), "characterSelectionKReverse" moves back to character K - 1.
    static void AddCarouselStates(Animator animator)
    {
        // The first state is the pose the stage opens with: character 1 in the middle.
        animator.AddState(Slide("characterSelection2Reverse", from: 2, to: 1, forward: false));
        animator.AddState(Slide("characterSelection1", from: 0, to: 1, forward: true));
        animator.AddState(Slide("characterSelection2", from: 1, to: 2, forward: true));
        animator.AddState(Slide("characterSelection3", from: 2, to: 0, forward: true));
        animator.AddState(Slide("characterSelection1Reverse", from: 1, to: 0, forward: false));
        animator.AddState(Slide("characterSelection3Reverse", from: 0, to: 2, forward: false));
    }

    static AnimState Slide(string name, int from, int to, bool forward)
    {
        // Forward slides go to the right, the way a swipe for the next girl moves the finger.
        float leaveTo = forward ? OffStage : -OffStage;
        var tracks = new List<AnimTrack>();
        for (int i = 0; i < CharacterNames.Length; i++)
        {
            var path = $"Character{i}";
            if (i == from)
                tracks.Add(Move(path, (0, 0), (SlideTime, leaveTo)));
            else if (i == to)
            {
                tracks.Add(Move(path, (0, -leaveTo), (SlideTime * 0.8f, leaveTo * -0.04f), (SlideTime, 0)));
                tracks.Add(new AnimTrack(path, AnimProperty.Scale,
                    (0, new Vector4(0.9f, 0.9f, 1, 0)), (SlideTime * 0.8f, new Vector4(1.04f, 1.04f, 1, 0)), (SlideTime, new Vector4(1, 1, 1, 0))));
            }
            else tracks.Add(Move(path, (0, OffStage)));
        }
        return new AnimState(name, SlideTime, false, tracks.ToArray());
    }

    static AnimTrack Move(string path, params (float time, float x)[] keys) =>
        new(path, AnimProperty.AnchoredPosition, keys.Select(k => (k.time, new Vector4(k.x, CharacterY, 0, 0))).ToArray());

    /// A pointing hand under an arrow, bobbing up towards it.
    static Node Hand(string name, Node stage, float x)
    {
        var hand = Node.Ui(name, stage).At(0, 0.5f, x, HandY, 110, 138);
        var picture = hand.AddComponent<Image>();
        picture.sprite = Resources.Sprite("ui/hand_pointer_up");
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        if (picture.sprite == null) { picture.color = Kit.Gold; picture.cornerRadius = 40; }
        var rest = new Vector4(x, HandY, 0, 0);
        var high = new Vector4(x, HandY + HandBob, 0, 0);
        hand.AddComponent<Animator>().AddState(new AnimState("bob", 0.9f, true,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, rest), (0.45f, high), (0.9f, rest))));
        hand.SetActive(false);
        return hand;
    }

    public sealed record IconRow(Button Settings, Button Story, Button Rate, Button More, Button Puzzle, Button Exit);

    /// The round menu buttons, each over its caption on a small pill that reads over the rug.
    static IconRow BuildIconRow(Node main)
    {
        var row = Kit.Row("MenuButtons", main, IconCell, IconRowHeight).At(0.5f, 0, 0, IconRowY, 0, IconRowHeight);
        Button Icon(string name, string art, Phrase caption, Color face)
        {
            var cell = Node.Ui(name + "Cell", row);
            var button = Kit.IconButton(name, cell, art, face);
            button.Node.At(0.5f, 1, 0, IconY, IconSize, IconSize);
            Kit.Tag(name + "Caption", cell, caption, 32, Kit.Cream, inset: 2).At(0.5f, 0, 0, IconCaptionY, IconCaptionWidth, IconCaptionHeight);
            return button;
        }
        return new IconRow(Icon("SettingsButton", "ui/icon_settings", Phrase.Of("menu.settings"), Kit.Cream),
            Icon("StoryButton", "ui/icon_story", Phrase.Of("menu.storyButton"), Kit.Cream),
            Icon("RateUsButton", "ui/icon_rate", Phrase.Of("menu.rateUs"), Kit.Cream),
            Icon("MoreButton", "ui/icon_more", Phrase.Of("menu.more"), Kit.Cream),
            Icon("MiniGameButton", "ui/icon_puzzle", Phrase.Of("menu.puzzle"), Kit.Gold),
            Icon("ExitButton", "ui/icon_exit", Phrase.Of("menu.exit"), Kit.Cream));
    }

    // ---- panels ----

    public sealed record CharacterPanel(Node Panel, Button Back, Button Go);

    // "Meet the girls": a row of three portrait cards, each with her name along its foot, and
    // the two answers side by side below them.
    const float CharacterCardWidth = 300, CharacterCardHeight = 820, CharacterCardsY = 40;
    const float PortraitFoot = 110, CharacterNameY = 60;
    const float CharacterAnswerWidth = 400, CharacterAnswersGap = 100, CharacterAnswersY = 330;

    static CharacterPanel BuildCharacterPanel(Node canvas)
    {
        var panel = Node.Ui("CharacterSelectionPanel", canvas).Fill();
        panel.AddComponent<Image>().color = Kit.Blush.WithAlpha(0.92f);
        var ribbon = Kit.Panel("TitleRibbon", panel, Kit.RoseDeep, radius: 56, shadow: 10).At(0.5f, 1, 0, -200, 760, 130);
        Kit.Label("Title", ribbon, Phrase.Of("menu.meetTheGirls"), 64, Color.white).Node.Fill(10);
        Kit.Label("Intro", panel, Phrase.Of("menu.meetIntro"),
            42, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -360, 900, 140);
        var cards = Kit.Row("CharacterCards", panel, CharacterCardWidth, CharacterCardHeight, Kit.Gap.Picture)
            .At(0.5f, 0.5f, 0, CharacterCardsY, 0, CharacterCardHeight);
        for (int i = 0; i < CharacterNames.Length; i++)
        {
            var card = Kit.Panel($"CharacterCard{i}", cards, Kit.Cream, radius: 48, shadow: 14);
            var picture = Kit.Picture("Portrait", card, $"characters/character_{i}");
            picture.Node.Rect!.Stretch(Kit.Gap.Line, PortraitFoot, Kit.Gap.Line, Kit.Gap.Line);
            picture.raycastTarget = false;
            Kit.Label("Name", card, CharacterNames[i], 50, Kit.RoseDeep).Node.At(0.5f, 0, 0, CharacterNameY, CharacterCardWidth - 2 * Kit.Gap.Line, 80);
        }
        var answers = Kit.Row("CharactersAnswers", panel, CharacterAnswerWidth, Kit.Size.MainButton, CharacterAnswersGap)
            .At(0.5f, 0, 0, CharacterAnswersY, 0, Kit.Size.MainButton);
        var back = Kit.Button("CharactersBack", answers, Phrase.Of("common.back"), Kit.Style.Quiet, 56);
        var go = Kit.Button("CharactersContinue", answers, Phrase.Of("chapters.title"), Kit.Style.Primary, 56);
        panel.SetActive(false);
        return new CharacterPanel(panel, back, go);
    }

    public sealed record ProfilePanel(Node Panel, InputField Field, Button NameBox, Text LimitNote, Button Edit, Button[] Pictures, Node[] Marks,
        Button Save, Button PickCharacter, Button Close);

    static ProfilePanel BuildProfilePanel(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "ProfileSelectionPanel", Phrase.Of("profile.title"), 940, 1180);
        var close = Kit.CloseButton(card, "CloseProfile");

        Kit.Label("NameCaption", card, Phrase.Of("profile.name"), 44, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0.5f, 1, 0, -190, 780, 60);
        // A click anywhere in the white box starts editing, as the pencil does.
        var box = Kit.Panel("NameBox", card, Color.white, radius: 40, shadow: 6).At(0.5f, 1, -60, -290, 660, 120);
        var nameBox = box.AddComponent<Button>();
        var fieldNode = Node.Ui("enterName", box).Fill();
        var field = fieldNode.AddComponent<InputField>();
        field.characterLimit = NameLimit;
        var typed = Kit.Label("Text", fieldNode, "", 50, Kit.Plum, TextAnchor.MiddleLeft);
        typed.Node.Fill(30);
        var hint = Kit.Label("Placeholder", fieldNode, Phrase.Of("profile.namePlaceholder"), 42, Kit.PlumSoft, TextAnchor.MiddleLeft, bold: false);
        hint.Node.Fill(30);
        field.textComponent = typed;
        field.placeholder = hint;
        field.interactable = false;
        var limitNote = Kit.Label("NameLimitNote", card, Phrase.Of("profile.nameLimit", NameLimit), 34, Kit.RoseDeep, TextAnchor.MiddleLeft);
        limitNote.Node.At(0.5f, 1, -60, -372, 660, 44);
        limitNote.Node.SetActive(false);
        var edit = Kit.IconButton("EditName", card, "ui/icon_edit", Kit.Gold);
        edit.Node.At(0.5f, 1, 340, -290, 120, 120);

        Kit.Label("PictureCaption", card, Phrase.Of("profile.picture"), 44, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0.5f, 1, 0, -430, 780, 60);
        var row = Kit.Row("ProfilePictures", card, 170, 170, spacing: 30).At(0.5f, 1, 0, -580, 770, 170);
        var pictures = new Button[ProfilePictureCount];
        var marks = new Node[ProfilePictureCount];
        for (int i = 0; i < ProfilePictureCount; i++)
        {
            var frame = Kit.Panel($"ProfilePic{i}", row, Kit.Blush, radius: 999, shadow: 8);
            pictures[i] = frame.AddComponent<Button>();
            marks[i] = Kit.Panel("Selected", frame, Kit.Rose, radius: 999, shadow: 0).Fill(-10);
            marks[i].GetComponent<Image>()!.raycastTarget = false;
            marks[i].SetActive(false);
            var picture = Kit.Picture("Picture", frame, ProfileArt(i));
            picture.Node.Fill(10);
            picture.raycastTarget = false;
        }

        var save = Kit.Button("SaveProfile", card, Phrase.Of("profile.save"), Kit.Style.Primary, 60);
        save.Node.At(0.5f, 0, 0, 300, 520, 150);
        var pickCharacter = Kit.Button("PickCharacter", card, Phrase.Of("profile.pickCharacter"), Kit.Style.Secondary, 48);
        pickCharacter.Node.At(0.5f, 0, 0, 120, 520, 130);
        return new ProfilePanel(panel, field, nameBox, limitNote, edit, pictures, marks, save, pickCharacter, close);
    }

    public sealed record EnterNameFirstPanel(Node Panel, Button EnterName, Button Later);

    public static Phrase NameBeforeFirstMakeover => Phrase.Of("welcome.beforeFirstMakeover");
    public static Phrase NameAfterMakeovers => Phrase.Of("welcome.afterMakeovers");

    // A look submitted on either track counts as the first makeover.
    static bool MadeOverBefore() => Prefs.GetInt(PrefsStringConst.subChapters) > 0 || Prefs.GetInt(PrefsStringConst.subChaptersHoliday) > 0;

    static EnterNameFirstPanel BuildEnterNameFirstPanel(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "enterNameFirstPanel", Phrase.Of("welcome.title"), 900, 720);
        Kit.Label("NamePrompt", card, MadeOverBefore() ? NameAfterMakeovers : NameBeforeFirstMakeover, 48, Kit.Plum, bold: false)
            .Node.At(0.5f, 1, 0, -250, 780, 200);
        var enterName = Kit.Button("EnterNameButton", card, Phrase.Of("welcome.enterName"), Kit.Style.Primary, 56);
        enterName.Node.At(0.5f, 0, 0, 230, 560, 150);
        var later = Kit.Button("LaterButton", card, Phrase.Of("welcome.later"), Kit.Style.Secondary, 44);
        later.Node.At(0.5f, 0, 0, 80, 300, 100);
        // A player who never saved a name is greeted with this at the menu.
        panel.SetActive(!Prefs.HasKey(PrefsStringConst.PlayerName));
        return new EnterNameFirstPanel(panel, enterName, later);
    }

    public sealed record StoryPanel(Node Panel, Button Close);

    // The story card: the picture just under the ribbon, the text filling the rest to the margin.
    const float StoryWidth = 920, StoryHeight = 1240, StoryTop = 85, StoryPictureWidth = 800, StoryPictureHeight = 500, StoryBottom = 50;
    const float StoryLineWidth = StoryWidth - 2 * Kit.Gap.Margin;

    static StoryPanel BuildStoryPanel(Node canvas)
    {
        var texts = MenuTexts.Load();
        var (panel, card) = Kit.Popup(canvas, "StoryPanel", Phrase.Of(texts.storyTitle), StoryWidth, StoryHeight);
        var close = Kit.CloseButton(card, "CloseStory");
        var lines = Kit.Stack("Lines", card, StoryWidth, Kit.Gap.Picture, top: StoryTop);
        var picture = Kit.Panel("StoryPictureFrame", lines, Kit.Blush, radius: 40, shadow: 6).Sized(StoryPictureWidth, StoryPictureHeight);
        Kit.Picture("StoryPicture", picture, "story/panel_5").Node.Fill(Kit.Gap.Frame);
        float textHeight = StoryHeight - StoryTop - StoryPictureHeight - Kit.Gap.Picture - StoryBottom;
        Kit.Label("StoryText", lines, Phrase.Of(texts.story), 44, Kit.Plum, TextAnchor.UpperLeft, bold: false).Node.Sized(StoryLineWidth, textHeight);
        return new StoryPanel(panel, close);
    }

    public sealed record ExitPanel(Node Panel, Button Stay, Button Quit);

    // The exit card: the message under the ribbon, the two answers side by side along the bottom.
    const float ExitWidth = 860, ExitHeight = 640, ExitMessageWidth = 740, ExitMessageHeight = 180;
    const float AnswerWidth = 330, AnswerHeight = 140, AnswersGap = 50, AnswersY = 110;

    static ExitPanel BuildExitPanel(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "ExitPanel", Phrase.Of("exit.title"), ExitWidth, ExitHeight);
        var lines = Kit.Stack("Lines", card, ExitWidth, 0, top: Kit.Gap.BelowRibbon + Kit.Gap.Group);
        Kit.Label("Message", lines, Phrase.Of("exit.message"), 48, Kit.Plum, bold: false)
            .Node.Sized(ExitMessageWidth, ExitMessageHeight);
        var answers = Kit.Row("Answers", card, AnswerWidth, AnswerHeight, AnswersGap).At(0.5f, 0, 0, AnswersY, 0, AnswerHeight);
        var stay = Kit.Button("StayButton", answers, Phrase.Of("exit.stay"), Kit.Style.Primary, 56);
        var quit = Kit.Button("QuitButton", answers, Phrase.Of("exit.quit"), Kit.Style.Secondary, 56);
        return new ExitPanel(panel, stay, quit);
    }

    public sealed record LoadingPanel(Node Panel, Slider Bar);

    static LoadingPanel BuildLoadingPanel(Node canvas)
    {
        var panel = Node.Ui("PuzzleLoadingPanel", canvas).Fill();
        Kit.Backdrop(panel, "backgrounds/loading");
        Kit.Picture("TitleLogo", panel, "ui/title_logo").Node.At(0.5f, 0.5f, 0, 330, 960, 500);
        Kit.Label("LoadingText", panel, Phrase.Of("menu.puzzleLoading"), 54, Kit.Plum).Node.At(0.5f, 0, 0, 300, 900, 90);
        var bar = LoadingBarKit.Build(panel, "progressBar").At(0.5f, 0, 0, 420, 900, 90).GetComponent<Slider>()!;
        panel.SetActive(false);
        return new LoadingPanel(panel, bar);
    }
}
