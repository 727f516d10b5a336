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
    // The girl in the middle when the stage opens.
    const int FirstShown = 1;
    const int ProfilePictureCount = 4;
    public const int NameLimit = 16;

    // The girl stands a little above the stage's foot, clear of the "Meet the girls" pill.
    const float CharacterY = 24;
    // The first-visit hands wait under the arrows, clear of the shelves, and bob up towards them.
    const float HandY = -150, HandBob = 35, BobTime = 0.9f;
    // The girl coming in passes her place a little, growing from a little smaller, and settles.
    const float Overshoot = 0.04f, OvershootAt = 0.8f, ArriveScale = 0.9f, OvershootScale = 1.04f;

    public static void Build()
    {
        Survivors.Build();

        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/menu");

        // The main panel: the chips and the logo from the top; the stage, Play and the round
        // buttons from the bottom, over the strip kept for the small banner.
        var main = Node.Ui("MainMenuPanel", canvas).Fill();
        var top = Kit.Stack("Top", main, Canvas.ReferenceWidth, Kit.Gap.Line, top: MenuSizes.ScreenTop);
        var chips = BuildTopChips(top);
        Kit.Picture("TitleLogo", top, "ui/title_logo").Node.Sized(MenuSizes.LogoWidth, MenuSizes.LogoHeight);
        var bottom = Kit.StackOnBottom("Bottom", main, Canvas.ReferenceWidth, 0, MenuSizes.BannerStrip);
        var stage = BuildStage(bottom);
        Kit.Space(bottom, MenuSizes.Stage.ToPlay);
        var play = Kit.Button("PlayButton", bottom, Phrase.Of("menu.play"), Kit.Style.Primary, MenuSizes.Stage.PlayText);
        play.Node.Sized(MenuSizes.Stage.PlayWidth, MenuSizes.Stage.PlayHeight);
        Kit.Space(bottom, Kit.Gap.Line);
        var icons = BuildIconRow(bottom);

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

    /// The profile chip on the left (picture, name, pencil) and the progress chip on the right
    /// (star, chapter over level), each a row from its left end.
    static TopChips BuildTopChips(Node top)
    {
        var chips = Kit.Line("Chips", top, MenuSizes.Chips.Apart, padding: MenuSizes.Chips.ScreenSide).Sized(0, MenuSizes.Chips.Height);

        var chip = Chip("ProfileChip", chips, MenuSizes.Chips.ProfileWidth).Lined(0, padding: MenuSizes.Chips.ProfileInset, grows: false);
        var profileChip = chip.AddComponent<Button>();
        var ring = Kit.Panel("PictureRing", chip, Kit.Rose, radius: Kit.Round, shadow: Kit.Shadow.None).Square(MenuSizes.Chips.Ring);
        var picture = Kit.Picture("ProfilePicture", ring, ProfileArt(0));
        picture.Node.Fill(MenuSizes.Chips.RingFrame);
        picture.raycastTarget = false;
        Kit.SpaceAcross(chip, MenuSizes.Chips.ProfileInset);
        var name = Kit.Label("UserName", chip, "", MenuSizes.Chips.NameText, Kit.Plum, TextAnchor.MiddleLeft);
        name.Node.Sized(MenuSizes.Chips.NameWidth, MenuSizes.Chips.NameHeight);
        Kit.SpaceAcross(chip, MenuSizes.Chips.NameToPencil);
        var pencil = Kit.Picture("EditIcon", chip, "ui/icon_edit");
        pencil.Node.Square(MenuSizes.Chips.Pencil);
        pencil.raycastTarget = false;

        var progress = Chip("ProgressChip", chips, MenuSizes.Chips.ProgressWidth).Lined(MenuSizes.Chips.BadgeToLines, padding: MenuSizes.Chips.ProgressInset, grows: false);
        var badge = Kit.Panel("ProgressBadge", progress, Kit.Gold, radius: Kit.Round, shadow: Kit.Shadow.None).Square(MenuSizes.Chips.Badge);
        Kit.Picture("StarIcon", badge, "ui/icon_star").Node.Fill(MenuSizes.Chips.BadgeFrame);
        var lines = Node.Ui("Lines", progress).Sized(MenuSizes.Chips.LinesWidth, MenuSizes.Chips.Height)
            .Stacked(MenuSizes.Chips.LinesOverlap, top: MenuSizes.Chips.LinesTop);
        var chapter = Kit.Label("ChapterLabel", lines, "", MenuSizes.Chips.ChapterText, Kit.Plum, TextAnchor.MiddleLeft);
        chapter.Node.Sized(MenuSizes.Chips.LinesWidth, MenuSizes.Chips.ChapterHeight);
        var level = Kit.Label("LevelLabel", lines, "", MenuSizes.Chips.LevelText, Kit.RoseDeep, TextAnchor.MiddleLeft, bold: false);
        level.Node.Sized(MenuSizes.Chips.LinesWidth, MenuSizes.Chips.LevelHeight);
        return new TopChips(profileChip, picture, name, chapter, level);
    }

    static Node Chip(string name, Node chips, float width) =>
        Kit.Panel(name, chips, Kit.Cream, radius: MenuSizes.Chips.Radius, shadow: MenuSizes.Chips.Shadow).Sized(width, MenuSizes.Chips.Height);

    public sealed record Stage(Node Area, Node Carousel, Node LeftHand, Node RightHand, Button Prev, Button Next, Button Meet);

    /// The stage: a glow behind the girl, her pedestal, the carousel, the arrows at its ends
    /// and the "Meet the girls" pill at its foot.
    static Stage BuildStage(Node bottom)
    {
        // The stage's own see-through picture catches the swipes; everything drawn on it lets them through.
        var area = Node.Ui("CharacterStage", bottom).Sized(MenuSizes.Stage.Width, MenuSizes.Stage.Height);
        area.AddComponent<Image>().color = Color.clear;

        var glow = Kit.Panel("StageGlow", area, Color.white.WithAlpha(MenuSizes.Stage.GlowAlpha), radius: Kit.Round, shadow: Kit.Shadow.None)
            .AtMiddle(MenuSizes.Stage.GlowWidth, MenuSizes.Stage.GlowHeight, y: MenuSizes.Stage.GlowAbove);
        glow.GetComponent<Image>()!.raycastTarget = false;
        var pedestal = Kit.Panel("Pedestal", area, Kit.Lilac.WithAlpha(MenuSizes.Stage.PedestalAlpha), radius: Kit.Round, shadow: MenuSizes.Stage.PedestalShadow)
            .Foot(MenuSizes.Stage.PedestalFoot, MenuSizes.Stage.PedestalWidth, MenuSizes.Stage.PedestalHeight);
        pedestal.GetComponent<Image>()!.raycastTarget = false;

        var carousel = Node.Ui("characterAnimation", area).Fill();
        carousel.AddComponent<RectMask>();
        for (int i = 0; i < CharacterNames.Length; i++)
        {
            var character = Kit.Picture($"Character{i}", carousel, $"characters/character_{i}");
            character.Node.AtMiddle(MenuSizes.Stage.CharacterWidth, MenuSizes.Stage.CharacterHeight, y: CharacterY);
            if (i != FirstShown) character.Node.Rect!.anchoredPosition = new Vector2(OffStage, CharacterY);
            character.raycastTarget = false;
        }
        AddCarouselStates(carousel.AddComponent<Animator>());

        var arrows = Kit.Line("Arrows", area, MenuSizes.Stage.ArrowsApart, padding: MenuSizes.Stage.ArrowInset).Sized(0, MenuSizes.Stage.Arrow);
        var prev = Kit.IconButton("PrevCharacter", arrows, "ui/icon_arrow_left", Kit.Cream);
        prev.Node.Square(MenuSizes.Stage.Arrow);
        var next = Kit.IconButton("NextCharacter", arrows, "ui/icon_arrow_right", Kit.Cream);
        next.Node.Square(MenuSizes.Stage.Arrow);
        var leftHand = Hand("leftHand", area, MenuSizes.Stage.LeftArrowMiddle);
        var rightHand = Hand("rightHand", area, MenuSizes.Stage.RightArrowMiddle);

        var meet = Kit.Button("MeetTheGirls", area, Phrase.Of("menu.meetTheGirls"), Kit.Style.Quiet, MenuSizes.Stage.MeetText);
        meet.Node.Foot(MenuSizes.Stage.MeetFoot, MenuSizes.Stage.MeetWidth, MenuSizes.Stage.MeetHeight);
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
                tracks.Add(Move(path, (0, -leaveTo), (SlideTime * OvershootAt, -leaveTo * Overshoot), (SlideTime, 0)));
                tracks.Add(new AnimTrack(path, AnimProperty.Scale,
                    (0, Scale(ArriveScale)), (SlideTime * OvershootAt, Scale(OvershootScale)), (SlideTime, Scale(1))));
            }
            else tracks.Add(Move(path, (0, OffStage)));
        }
        return new AnimState(name, SlideTime, false, tracks.ToArray());
    }

    static AnimTrack Move(string path, params (float time, float x)[] keys) =>
        new(path, AnimProperty.AnchoredPosition, keys.Select(k => (k.time, new Vector4(k.x, CharacterY, 0, 0))).ToArray());

    static Vector4 Scale(float scale) => new(scale, scale, 1, 0);

    /// A pointing hand under an arrow, bobbing up towards it.
    static Node Hand(string name, Node stage, float x)
    {
        var hand = Node.Ui(name, stage).AtLeft(x, MenuSizes.Stage.HandWidth, MenuSizes.Stage.HandHeight, y: HandY);
        var picture = hand.AddComponent<Image>();
        picture.sprite = Resources.Sprite("ui/hand_pointer_up");
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        if (picture.sprite == null) { picture.color = Kit.Gold; picture.cornerRadius = MenuSizes.Stage.HandFallbackRadius; }
        var rest = new Vector4(x, HandY, 0, 0);
        var high = new Vector4(x, HandY + HandBob, 0, 0);
        hand.AddComponent<Animator>().AddState(new AnimState("bob", BobTime, true,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, rest), (BobTime / 2, high), (BobTime, rest))));
        hand.SetActive(false);
        return hand;
    }

    public sealed record IconRow(Button Settings, Button Story, Button Rate, Button More, Button Puzzle, Button Exit);

    /// The round menu buttons, each over its caption on a small pill that reads over the rug.
    static IconRow BuildIconRow(Node bottom)
    {
        var row = Kit.Row("MenuButtons", bottom, MenuSizes.Icons.Cell, MenuSizes.Icons.RowHeight).Sized(0, MenuSizes.Icons.RowHeight);
        Button Icon(string name, string art, Phrase caption, Color face)
        {
            var cell = Node.Ui(name + "Cell", row).Stacked(MenuSizes.Icons.ToCaption, top: MenuSizes.Icons.Top);
            var button = Kit.IconButton(name, cell, art, face);
            button.Node.Square(MenuSizes.Icons.Size);
            Kit.Tag(name + "Caption", cell, caption, MenuSizes.Icons.CaptionText, Kit.Cream, inset: MenuSizes.Icons.CaptionInset)
                .Sized(MenuSizes.Icons.CaptionWidth, MenuSizes.Icons.CaptionHeight);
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

    /// The girls' portrait cards by her number (the stage's), and the two answers.
    public sealed record CharacterPanel(Node Panel, Button[] Girls, Button Back, Button Go);

    // "Meet the girls": the title and a line of intro, a row of three portrait cards, each with
    // her name along its foot, and the two answers side by side below them. A card is a button:
    // pressing it picks her.
    static CharacterPanel BuildCharacterPanel(Node canvas)
    {
        var panel = Node.Ui("CharacterSelectionPanel", canvas).Fill();
        panel.AddComponent<Image>().color = Kit.Blush.WithAlpha(MenuSizes.Characters.Dim);
        var lines = Kit.Stack("Lines", panel, Canvas.ReferenceWidth, MenuSizes.Characters.TitleToIntro, top: MenuSizes.Characters.Top);
        var ribbon = Kit.Panel("TitleRibbon", lines, Kit.RoseDeep, radius: MenuSizes.Characters.RibbonRadius, shadow: MenuSizes.Characters.RibbonShadow)
            .Sized(MenuSizes.Characters.RibbonWidth, MenuSizes.Characters.RibbonHeight);
        Kit.Label("Title", ribbon, Phrase.Of("menu.meetTheGirls"), MenuSizes.Characters.TitleText, Color.white).Node.Fill(MenuSizes.Characters.RibbonInset);
        Kit.Label("Intro", lines, Phrase.Of("menu.meetIntro"),
            MenuSizes.Characters.IntroText, Kit.Plum, bold: false).Node.Sized(MenuSizes.Characters.IntroWidth, MenuSizes.Characters.IntroHeight);
        var cards = Kit.Row("CharacterCards", panel, MenuSizes.Characters.CardWidth, MenuSizes.Characters.CardHeight, Kit.Gap.Picture)
            .AtMiddle(0, MenuSizes.Characters.CardHeight, y: MenuSizes.Characters.CardsAbove);
        var girls = new Button[CharacterNames.Length];
        for (int i = 0; i < CharacterNames.Length; i++)
        {
            var card = Kit.Panel($"CharacterCard{i}", cards, Kit.Cream, shadow: MenuSizes.Characters.CardShadow)
                .Stacked(MenuSizes.Characters.PortraitToName, top: Kit.Gap.Line);
            girls[i] = card.AddComponent<Button>();
            var picture = Kit.Picture("Portrait", card, $"characters/character_{i}");
            picture.Node.Sized(MenuSizes.Characters.PortraitWidth, MenuSizes.Characters.PortraitHeight);
            picture.raycastTarget = false;
            Kit.Label("Name", card, CharacterNames[i], MenuSizes.Characters.NameText, Kit.RoseDeep).Node.Sized(MenuSizes.Characters.PortraitWidth, MenuSizes.Characters.NameHeight);
        }
        var answers = Kit.Row("CharactersAnswers", panel, MenuSizes.Characters.AnswerWidth, Kit.Size.MainButton, MenuSizes.Characters.AnswersGap)
            .Foot(MenuSizes.Characters.AnswersFoot, 0, Kit.Size.MainButton);
        var back = Kit.Button("CharactersBack", answers, Phrase.Of("common.back"), Kit.Style.Quiet, MenuSizes.Characters.AnswerText);
        var go = Kit.Button("CharactersContinue", answers, Phrase.Of("chapters.title"), Kit.Style.Primary, MenuSizes.Characters.AnswerText);
        panel.SetActive(false);
        return new CharacterPanel(panel, girls, back, go);
    }

    public sealed record ProfilePanel(Node Panel, InputField Field, Button NameBox, Text LimitNote, Button Edit, Button[] Pictures, Node[] Marks,
        Button Save, Button PickCharacter, Button Close);

    /// Down the card: the name's caption, the name box with its pencil, the line kept for the
    /// limit note, the pictures' caption and the pictures; Save and "Choose your character"
    /// stand on the card's foot.
    static ProfilePanel BuildProfilePanel(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "ProfileSelectionPanel", Phrase.Of("profile.title"), MenuSizes.Profile.Width, MenuSizes.Profile.Height);
        var close = Kit.CloseButton(card, "CloseProfile");
        var lines = Kit.Stack("Lines", card, MenuSizes.Profile.Width, 0, top: Kit.Gap.BelowRibbon + Kit.Gap.Group);

        Caption("NameCaption", lines, Phrase.Of("profile.name"));
        Kit.Space(lines, MenuSizes.Profile.CaptionToName);
        var nameRow = NameLine("NameRow", lines, MenuSizes.Profile.BoxHeight, MenuSizes.Profile.NameToPencil);
        // A click anywhere in the white box starts editing, as the pencil does.
        var box = Kit.Panel("NameBox", nameRow, Color.white, radius: MenuSizes.Profile.BoxRadius, shadow: MenuSizes.Profile.BoxShadow)
            .Sized(MenuSizes.Profile.BoxWidth, MenuSizes.Profile.BoxHeight);
        var nameBox = box.AddComponent<Button>();
        var fieldNode = Node.Ui("enterName", box).Fill();
        var field = fieldNode.AddComponent<InputField>();
        field.characterLimit = NameLimit;
        var typed = Kit.Label("Text", fieldNode, "", MenuSizes.Profile.TypedText, Kit.Plum, TextAnchor.MiddleLeft);
        typed.Node.Fill(MenuSizes.Profile.TypedInset);
        var hint = Kit.Label("Placeholder", fieldNode, Phrase.Of("profile.namePlaceholder"), MenuSizes.Profile.HintText, Kit.PlumSoft, TextAnchor.MiddleLeft, bold: false);
        hint.Node.Fill(MenuSizes.Profile.TypedInset);
        field.textComponent = typed;
        field.placeholder = hint;
        field.interactable = false;
        var edit = Kit.IconButton("EditName", nameRow, "ui/icon_edit", Kit.Gold);
        edit.Node.Square(MenuSizes.Profile.BoxHeight);
        // The note's line stays when the note is hidden, so nothing below it moves.
        var noteLine = NameLine("NoteLine", lines, MenuSizes.Profile.NoteHeight, 0);
        var limitNote = Kit.Label("NameLimitNote", noteLine, Phrase.Of("profile.nameLimit", NameLimit), MenuSizes.Profile.NoteText, Kit.RoseDeep, TextAnchor.MiddleLeft);
        limitNote.Node.Sized(MenuSizes.Profile.BoxWidth, MenuSizes.Profile.NoteHeight);
        limitNote.Node.SetActive(false);
        Kit.Space(lines, MenuSizes.Profile.NoteToCaption);

        Caption("PictureCaption", lines, Phrase.Of("profile.picture"));
        Kit.Space(lines, MenuSizes.Profile.CaptionToPictures);
        var row = Kit.Row("ProfilePictures", lines, MenuSizes.Profile.Picture, MenuSizes.Profile.Picture, MenuSizes.Profile.PicturesGap)
            .Sized(0, MenuSizes.Profile.Picture);
        var pictures = new Button[ProfilePictureCount];
        var marks = new Node[ProfilePictureCount];
        for (int i = 0; i < ProfilePictureCount; i++)
        {
            var frame = Kit.Panel($"ProfilePic{i}", row, Kit.Blush, radius: Kit.Round, shadow: MenuSizes.Profile.PictureShadow);
            pictures[i] = frame.AddComponent<Button>();
            marks[i] = Kit.Panel("Selected", frame, Kit.Rose, radius: Kit.Round, shadow: Kit.Shadow.None).Fill(MenuSizes.Profile.MarkOutset);
            marks[i].GetComponent<Image>()!.raycastTarget = false;
            marks[i].SetActive(false);
            var picture = Kit.Picture("Picture", frame, ProfileArt(i));
            picture.Node.Fill(MenuSizes.Profile.PictureFrame);
            picture.raycastTarget = false;
        }

        var answers = Kit.StackOnBottom("Answers", card, MenuSizes.Profile.Width, MenuSizes.Profile.AnswersGap, MenuSizes.Profile.AnswersFoot);
        var save = Kit.Button("SaveProfile", answers, Phrase.Of("profile.save"), Kit.Style.Primary, MenuSizes.Profile.SaveText);
        save.Node.Sized(MenuSizes.Profile.AnswerWidth, MenuSizes.Profile.SaveHeight);
        var pickCharacter = Kit.Button("PickCharacter", answers, Phrase.Of("profile.pickCharacter"), Kit.Style.Secondary, MenuSizes.Profile.PickText);
        pickCharacter.Node.Sized(MenuSizes.Profile.AnswerWidth, MenuSizes.Profile.PickHeight);
        return new ProfilePanel(panel, field, nameBox, limitNote, edit, pictures, marks, save, pickCharacter, close);
    }

    static void Caption(string name, Node lines, Phrase text) =>
        Kit.Label(name, lines, text, MenuSizes.Profile.CaptionText, Kit.Plum, TextAnchor.MiddleLeft).Node.Sized(MenuSizes.Profile.CaptionWidth, MenuSizes.Profile.CaptionHeight);

    /// A line of the name's column: it starts a little right of the card's middle column, so the
    /// box lines up with the note under it and the pencil fits at its end.
    static Node NameLine(string name, Node lines, float height, float spacing) =>
        Node.Ui(name, lines).Sized(MenuSizes.Profile.NameRowWidth, height).Lined(spacing, padding: MenuSizes.Profile.NameRowInset, grows: false);

    public sealed record EnterNameFirstPanel(Node Panel, Button EnterName, Button Later);

    public static Phrase NameBeforeFirstMakeover => Phrase.Of("welcome.beforeFirstMakeover");
    public static Phrase NameAfterMakeovers => Phrase.Of("welcome.afterMakeovers");

    // A look submitted on either track counts as the first makeover.
    static bool MadeOverBefore() => Prefs.GetInt(PrefsStringConst.subChapters) > 0 || Prefs.GetInt(PrefsStringConst.subChaptersHoliday) > 0;

    static EnterNameFirstPanel BuildEnterNameFirstPanel(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "enterNameFirstPanel", Phrase.Of("welcome.title"), MenuSizes.Welcome.Width, MenuSizes.Welcome.Height);
        var lines = Kit.Stack("Lines", card, MenuSizes.Welcome.Width, 0, top: MenuSizes.Welcome.Top);
        Kit.Label("NamePrompt", lines, MadeOverBefore() ? NameAfterMakeovers : NameBeforeFirstMakeover, MenuSizes.Welcome.PromptText, Kit.Plum, bold: false)
            .Node.Sized(MenuSizes.Welcome.PromptWidth, MenuSizes.Welcome.PromptHeight);
        var answers = Kit.StackOnBottom("Answers", card, MenuSizes.Welcome.Width, MenuSizes.Welcome.AnswersGap, MenuSizes.Welcome.AnswersFoot);
        var enterName = Kit.Button("EnterNameButton", answers, Phrase.Of("welcome.enterName"), Kit.Style.Primary, MenuSizes.Welcome.EnterText);
        enterName.Node.Sized(MenuSizes.Welcome.EnterWidth, MenuSizes.Welcome.EnterHeight);
        var later = Kit.Button("LaterButton", answers, Phrase.Of("welcome.later"), Kit.Style.Secondary, MenuSizes.Welcome.LaterText);
        later.Node.Sized(MenuSizes.Welcome.LaterWidth, MenuSizes.Welcome.LaterHeight);
        // A player who never saved a name is greeted with this at the menu.
        panel.SetActive(!Prefs.HasKey(PrefsStringConst.PlayerName));
        return new EnterNameFirstPanel(panel, enterName, later);
    }

    public sealed record StoryPanel(Node Panel, Button Close);

    // The story card: the picture just under the ribbon, the text filling the rest to the margin.
    const float StoryWidth = 920, StoryHeight = 1240, StoryTop = 85, StoryPictureWidth = 800, StoryPictureHeight = 500, StoryBottom = 50;
    const float StoryLineWidth = StoryWidth - 2 * Kit.Gap.Margin, StoryFrameRadius = 40, StoryFrameShadow = 6, StoryText = 44;

    static StoryPanel BuildStoryPanel(Node canvas)
    {
        var texts = MenuTexts.Load();
        var (panel, card) = Kit.Popup(canvas, "StoryPanel", Phrase.Of(texts.storyTitle), StoryWidth, StoryHeight);
        var close = Kit.CloseButton(card, "CloseStory");
        var lines = Kit.Stack("Lines", card, StoryWidth, Kit.Gap.Picture, top: StoryTop);
        var picture = Kit.Panel("StoryPictureFrame", lines, Kit.Blush, radius: StoryFrameRadius, shadow: StoryFrameShadow).Sized(StoryPictureWidth, StoryPictureHeight);
        Kit.Picture("StoryPicture", picture, "story/panel_5").Node.Fill(Kit.Gap.Frame);
        float textHeight = StoryHeight - StoryTop - StoryPictureHeight - Kit.Gap.Picture - StoryBottom;
        Kit.Label("StoryText", lines, Phrase.Of(texts.story), StoryText, Kit.Plum, TextAnchor.UpperLeft, bold: false).Node.Sized(StoryLineWidth, textHeight);
        return new StoryPanel(panel, close);
    }

    public sealed record ExitPanel(Node Panel, Button Stay, Button Quit);

    // The exit card: the message under the ribbon, the two answers side by side along the bottom.
    const float ExitWidth = 860, ExitHeight = 640, ExitMessageWidth = 740, ExitMessageHeight = 180;
    const float AnswerWidth = 330, AnswerHeight = 140, AnswersGap = 50, AnswersY = 110, ExitMessageText = 48, AnswerText = 56;

    static ExitPanel BuildExitPanel(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "ExitPanel", Phrase.Of("exit.title"), ExitWidth, ExitHeight);
        var lines = Kit.Stack("Lines", card, ExitWidth, 0, top: Kit.Gap.BelowRibbon + Kit.Gap.Group);
        Kit.Label("Message", lines, Phrase.Of("exit.message"), ExitMessageText, Kit.Plum, bold: false)
            .Node.Sized(ExitMessageWidth, ExitMessageHeight);
        var answers = Kit.Row("Answers", card, AnswerWidth, AnswerHeight, AnswersGap).Foot(AnswersY, 0, AnswerHeight);
        var stay = Kit.Button("StayButton", answers, Phrase.Of("exit.stay"), Kit.Style.Primary, AnswerText);
        var quit = Kit.Button("QuitButton", answers, Phrase.Of("exit.quit"), Kit.Style.Secondary, AnswerText);
        return new ExitPanel(panel, stay, quit);
    }

    public sealed record LoadingPanel(Node Panel, Slider Bar);

    static LoadingPanel BuildLoadingPanel(Node canvas)
    {
        var panel = Node.Ui("PuzzleLoadingPanel", canvas).Fill();
        var bar = LoadingBarKit.Screen(panel, "progressBar", LoadingBarKit.Width,
            Phrase.Of("menu.puzzleLoading"));
        panel.SetActive(false);
        return new LoadingPanel(panel, bar);
    }
}
