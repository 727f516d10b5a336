/*
 * Builds the main menu in code as one node tree: a canvas, the main panel with its chips, stage
 * and icon row, then the popups and full pages beside it. Build calls a builder for each area; a
 * builder wires nothing itself but returns a tuple of the nodes and controls it made. Build hands
 * those to a MenuManager by assignment and then joins clicks, slider changes and the end of typing
 * to that manager's methods. The builders share only the constants and the art paths, so a new
 * control must travel from its builder's tuple through Build. Node names also matter on the stage,
 * where animation tracks find the characters by path.
 */
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Scene 1, the main menu: profile and progress chips, the character stage with its carousel,
/// Play, the round menu buttons, the chapter panels and the popups, each over a dimmer.
public static class MainMenuScene
{
    /// <summary>
    /// Length of each carousel state. The second-last keys fall at 0.8 of it, 0.36, and the last
    /// keys on it, so a new number rescales the whole slide.
    /// </summary>
    const float SlideTime = 0.45f;
    // Off-stage characters wait this far to the side, hidden by the stage's mask.
    const float OffStage = 900;
    /// <summary>
    /// The length drives the loops that make the stage characters, their tracks and the cards, and
    /// the index also picks the art. The carousel states and the card positions are written out for
    /// three, so a fourth name needs changes there too.
    /// </summary>
    static readonly string[] CharacterNames = { "Ava", "Mia", "Zoe" };
    /// <summary>
    /// Sizes the sprites, the buttons and the selection marks, which share one index. The frames
    /// sit 200 apart from -300, giving -300, -100, 100 and 300; another count would no longer be
    /// centred on the card.
    /// </summary>
    const int ProfilePictureCount = 4;

    public static void Build()
    {
        Survivors.Build();

        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/menu");

        var main = Node.Ui("MainMenuPanel", canvas).Fill();
        var chips = BuildTopChips(main);
        Kit.Picture("TitleLogo", main, "ui/title_logo").Node.At(0.5f, 1, 0, -370, 860, 300);
        var stage = BuildStage(main);
        var play = Kit.Button("PlayButton", main, "Play", Kit.Style.Primary, 96);
        play.Node.At(0.5f, 0, 0, 495, 600, 170);
        var icons = BuildIconRow(main);

        // Chapter selection starts before the menu, so a fresh record already holds its zeros
        // when the menu computes its labels: a new player reads "Chapter 1" and "Level 1".
        var (chapterPanel, subChapterPanel) = ChapterSelectionUi.Build(canvas);

        var characters = BuildCharacterPanel(canvas);
        var profile = BuildProfilePanel(canvas);
        var enterNameFirst = BuildEnterNameFirstPanel(canvas);
        var settings = BuildSettingsPanel(canvas);
        var story = BuildStoryPanel(canvas);
        var exit = BuildExitPanel(canvas);
        var loading = BuildLoadingPanel(canvas);

        // The tuples are locals of this method, so the menu keeps its hold on the controls through
        // these assignments. The listeners further down are joined only after all of them are
        // made.
        var menu = canvas.AddComponent<MenuManager>();
        menu.MainMenuPanel = main;
        menu.SettingsPanel = settings.panel;
        menu.ExitPanel = exit.panel;
        menu.StoryPanel = story.panel;
        menu.LoadingPanel = loading.panel;
        menu.ProfileSelectionPanel = profile.panel;
        menu.CharacterSelectionPanel = characters.panel;
        menu.chapterSelectionPanel = chapterPanel;
        menu.subChapterSelectionPanel = subChapterPanel;
        menu.enterNameFirstPanel = enterNameFirst.panel;
        menu.leftHand = stage.leftHand;
        menu.rightHand = stage.rightHand;
        menu.chapter = chips.chapter;
        menu.subChapter = chips.subChapter;
        menu.UserName = chips.userName;
        menu.musicSlider = settings.music;
        menu.sfxSlider = settings.sfx;
        menu.enterName = profile.field;
        menu.characterAnimation = stage.carousel;
        menu.progressBar = loading.bar;
        menu.profilePicture = chips.picture;
        // Position i here, in profilePictureMarks and among the picture buttons must mean the same
        // picture, since a click passes the menu nothing but that index.
        menu.profilePictures = Enumerable.Range(0, ProfilePictureCount).Select(i => Resources.Sprite(ProfileArt(i))).ToArray();
        menu.profilePictureMarks = profile.marks;
        menu.storePages = StorePages.Load();

        // The swipe starts after the menu, which it asks to show the chosen character.
        stage.area.AddComponent<SwipeDirecction>();

        chips.profileChip.onClick.AddListener(menu.openProfileSelectionPanel);
        stage.prev.onClick.AddListener(menu.prevCharacter);
        stage.next.onClick.AddListener(menu.nextCharacter);
        // This page is opened right here instead of by a menu method: the main panel goes off and
        // the character page on. The sound call is null-conditional, so without a sound manager or
        // a click sound the page still opens, silently.
        stage.meet.onClick.AddListener(() =>
        {
            main.SetActive(false);
            characters.panel.SetActive(true);
            soundManager.instance?.forwardButtonClick?.Play();
        });
        play.onClick.AddListener(menu.Play);
        icons.settings.onClick.AddListener(menu.showSettingsPanel);
        icons.story.onClick.AddListener(menu.showStoryPanel);
        icons.rate.onClick.AddListener(menu.RateUs);
        icons.more.onClick.AddListener(menu.More);
        icons.puzzle.onClick.AddListener(menu.playMiniGame);
        icons.exit.onClick.AddListener(menu.showExitPanel);

        // The page's two buttons leave by different menu methods: Back through the hide one,
        // Chapters through the close one.
        characters.back.onClick.AddListener(menu.hideCharacterSelectionPanel);
        characters.go.onClick.AddListener(menu.closeCharacterSelectionPanel);

        profile.close.onClick.AddListener(menu.closeProfilePanel);
        // The field is built locked, so it is unlocked first; the click is then passed on to the
        // field by hand, so that one tap on the pencil does both.
        profile.edit.onClick.AddListener(() =>
        {
            menu.makeEditTextInteractable();
            profile.field.OnPointerClick(new PointerEventData());
        });
        // Leaving the field locks it again, so the next change goes through the pencil once more.
        // The typed text is dropped here because the menu holds the field itself in enterName.
        profile.field.onEndEdit.AddListener(_ => menu.makeEditTextNonInteractable());
        for (int i = 0; i < profile.pictures.Length; i++)
        {
            // Each listener needs its own copy of the index. A lambda over the loop variable would
            // share it, and by the time of a click it would read 4 for all the pictures.
            int index = i;
            profile.pictures[i].onClick.AddListener(() => menu.selectProfilePic(index));
        }
        // The method names do not follow the captions here: Save runs closeEnterNameFirst, and
        // "Choose your character" runs closeProfileSelectionPanel. Go by the button when changing
        // either method.
        profile.save.onClick.AddListener(menu.closeEnterNameFirst);
        profile.pickCharacter.onClick.AddListener(menu.closeProfileSelectionPanel);

        // Makes the same call as Later first and then opens the profile panel, by the method the
        // profile chip uses.
        enterNameFirst.enterName.onClick.AddListener(() =>
        {
            menu.openLevelSelectionpanel();
            menu.openProfileSelectionPanel();
        });
        enterNameFirst.later.onClick.AddListener(menu.openLevelSelectionpanel);

        // The new value is not passed on; the menu was given these same sliders as musicSlider and
        // sfxSlider.
        settings.music.onValueChanged.AddListener(_ => menu.setMusic());
        settings.sfx.onValueChanged.AddListener(_ => menu.setSfx());
        settings.close.onClick.AddListener(menu.hideSettingPanel);
        story.close.onClick.AddListener(menu.hideStoryPanel);
        exit.stay.onClick.AddListener(menu.hideExitPanel);
        exit.quit.onClick.AddListener(menu.ExitGame);
    }

    /// <summary>
    /// The chip, the profile popup and the menu's sprite list all take their path from here, so
    /// index 2 means "profile/pic_2" in each of them.
    /// </summary>
    static string ProfileArt(int index) => $"profile/pic_{index}";

    // ---- main panel ----

    static (Button profileChip, Image picture, Text userName, Text chapter, Text subChapter) BuildTopChips(Node main)
    {
        // The offset places the chip's centre, so 290 with a width of 520 leaves 30 to the
        // screen's left edge; the progress chip mirrors this on the right with -220 and 380. The
        // whole chip is the button, and the pencil on it is only a drawing that lets taps through.
        var chip = Kit.Panel("ProfileChip", main, Kit.Cream, radius: 70, shadow: 12).At(0, 1, 290, -130, 520, 140);
        var profileChip = chip.AddComponent<Button>();
        var ring = Kit.Panel("PictureRing", chip, Kit.Rose, radius: 999, shadow: 0).At(0, 0.5f, 75, 0, 118, 118);
        // Picture 0 and the empty labels are only a start; the menu receives them all and can fill
        // in the player's own.
        var picture = Kit.Picture("ProfilePicture", ring, ProfileArt(0));
        picture.Node.Fill(6);
        picture.raycastTarget = false;
        var name = Kit.Label("UserName", chip, "", 46, Kit.Plum, TextAnchor.MiddleLeft);
        name.Node.Rect!.Stretch(150, 20, 90, 20);
        var pencil = Kit.Picture("EditIcon", chip, "ui/icon_edit");
        pencil.Node.At(1, 0.5f, -55, 0, 56, 56);
        pencil.raycastTarget = false;

        var progress = Kit.Panel("ProgressChip", main, Kit.Cream, radius: 70, shadow: 12).At(1, 1, -220, -130, 380, 140);
        var badge = Kit.Panel("ProgressBadge", progress, Kit.Gold, radius: 999, shadow: 0).At(0, 0.5f, 70, 0, 100, 100);
        Kit.Picture("StarIcon", badge, "ui/icon_star").Node.Fill(14);
        var chapter = Kit.Label("ChapterLabel", progress, "", 44, Kit.Plum, TextAnchor.MiddleLeft);
        chapter.Node.Rect!.Stretch(135, 66, 20, 14);
        // Leaves in the tuple as subChapter and reaches the menu under that name.
        var level = Kit.Label("LevelLabel", progress, "", 36, Kit.RoseDark, TextAnchor.MiddleLeft, bold: false);
        level.Node.Rect!.Stretch(135, 16, 20, 70);
        return (profileChip, picture, name, chapter, level);
    }

    /// <summary>
    /// The area node takes the swipes and later gets the swipe component, while the carousel inside
    /// it holds the mask and the animator that moves the characters.
    /// </summary>
    static (Node area, Node carousel, Node leftHand, Node rightHand, Button prev, Button next, Button meet) BuildStage(Node main)
    {
        // The stage's own see-through picture catches the swipes; everything drawn on it lets them through.
        var area = Node.Ui("CharacterStage", main).At(0.5f, 0, 0, 995, 1080, 800);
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
            // Must agree with the first carousel state: character 1 in the middle, the others at
            // 900. The stage is 1080 wide and a character 330, so a waiting one begins 735 from
            // the centre, well past the stage's edge at 540.
            character.Node.At(0.5f, 0.5f, i == 1 ? 0 : OffStage, 10, 330, 770);
            character.raycastTarget = false;
        }
        // The animator sits on the carousel because its tracks name the characters as direct
        // children, "Character0" to "Character2". Renaming or nesting those nodes would leave the
        // tracks without a target.
        AddCarouselStates(carousel.AddComponent<Animator>());

        var prev = Kit.IconButton("PrevCharacter", area, "ui/icon_arrow_left", Kit.Cream);
        prev.Node.At(0, 0.5f, 120, 0, 140, 140);
        var next = Kit.IconButton("NextCharacter", area, "ui/icon_arrow_right", Kit.Cream);
        next.Node.At(1, 0.5f, -120, 0, 140, 140);
        // Measured from the stage's left edge, 120 is the left arrow's centre and 960, which is
        // 1080 - 120, the right one's, so each hand points at its own arrow.
        var leftHand = Hand("leftHand", area, 120);
        var rightHand = Hand("rightHand", area, 960);

        var meet = Kit.Button("MeetTheGirls", area, "Meet the girls", Kit.Style.Quiet, 40);
        meet.Node.At(0.5f, 0, 0, 50, 380, 96);
        return (area, carousel, leftHand, rightHand, prev, next, meet);
    }

    /// Slides between the three characters. "characterSelectionK" moves forward (the shown one
    /// leaves to the left), "characterSelectionKReverse" moves back to character K - 1.
    static void AddCarouselStates(Animator animator)
    {
        // The first state is the pose the stage opens with: character 1 in the middle.
        animator.AddState(Slide("characterSelection2Reverse", from: 2, to: 1, forward: false));
        // The forward states close a ring, 0 to 1 to 2 and back to 0, so number 3 shows character
        // 0. The reverse ones run the ring the other way, and there 3 again stands for character
        // 0, which gives way to 2.
        animator.AddState(Slide("characterSelection1", from: 0, to: 1, forward: true));
        animator.AddState(Slide("characterSelection2", from: 1, to: 2, forward: true));
        animator.AddState(Slide("characterSelection3", from: 2, to: 0, forward: true));
        animator.AddState(Slide("characterSelection1Reverse", from: 1, to: 0, forward: false));
        animator.AddState(Slide("characterSelection3Reverse", from: 0, to: 2, forward: false));
    }

    /// <summary>
    /// Gives each character a position track, not just the two that move, so a state sets the whole
    /// stage whatever pose the one before it left.
    /// </summary>
    static AnimState Slide(string name, int from, int to, bool forward)
    {
        // Forward gives -900: the shown character goes out to the left and the new one comes in
        // from +900. Backward swaps the two sides.
        float leaveTo = forward ? -OffStage : OffStage;
        var tracks = new List<AnimTrack>();
        for (int i = 0; i < CharacterNames.Length; i++)
        {
            var path = $"Character{i}";
            if (i == from)
                tracks.Add(Move(path, (0, 0), (SlideTime, leaveTo)));
            else if (i == to)
            {
                // Comes in from the side opposite the exit, fast and then slow. Forward it runs
                // from 900 to 36 by time 0.36 and covers the last 36 by 0.45; backward the signs
                // turn round. The position does not pass the middle; only the scale below goes
                // beyond its end value, to 1.04.
                tracks.Add(Move(path, (0, -leaveTo), (SlideTime * 0.8f, leaveTo * -0.04f), (SlideTime, 0)));
                tracks.Add(new AnimTrack(path, AnimProperty.Scale,
                    (0, new Vector4(0.9f, 0.9f, 1, 0)), (SlideTime * 0.8f, new Vector4(1.04f, 1.04f, 1, 0)), (SlideTime, new Vector4(1, 1, 1, 0))));
            }
            else tracks.Add(Move(path, (0, OffStage)));
        }
        // The third character has a single key at time 0, which puts it at +900 at once. It may
        // jump there from -900, but both places lie behind the mask. The false keeps the slide
        // from repeating.
        return new AnimState(name, SlideTime, false, tracks.ToArray());
    }

    /// <summary>
    /// Takes only times and x values and fixes y at 10, because a position key sets both. That 10
    /// repeats the y the characters are placed with in BuildStage; changing one alone would make
    /// them hop when a slide starts.
    /// </summary>
    static AnimTrack Move(string path, params (float time, float x)[] keys) =>
        new(path, AnimProperty.AnchoredPosition, keys.Select(k => (k.time, new Vector4(k.x, 10, 0, 0))).ToArray());

    /// A pointing hand above an arrow, bobbing down towards it.
    static Node Hand(string name, Node stage, float x)
    {
        var hand = Node.Ui(name, stage).At(0, 0.5f, x, 150, 110, 138);
        var picture = hand.AddComponent<Image>();
        picture.sprite = Resources.Sprite("ui/hand_pointer");
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        // Without the art a gold rounded block stands in, so the hint can still be seen.
        if (picture.sprite == null) { picture.color = Kit.Gold; picture.cornerRadius = 40; }
        // Repeats the x and the 150 given to At above, since the track overwrites the whole
        // position; the two must change together.
        var rest = new Vector4(x, 150, 0, 0);
        var low = new Vector4(x, 115, 0, 0);
        // The empty path means the hand itself. The first and last keys are equal, so the loop
        // repeats without a jump: down 35 to 115 at 0.45 and back at 0.9.
        hand.AddComponent<Animator>().AddState(new AnimState("bob", 0.9f, true,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, rest), (0.45f, low), (0.9f, rest))));
        // Starts hidden; the menu gets both hands and can show them.
        hand.SetActive(false);
        return hand;
    }

    static (Button settings, Button story, Button rate, Button more, Button puzzle, Button exit) BuildIconRow(Node main)
    {
        var row = Node.Ui("MenuButtons", main).At(0.5f, 0, 0, 290, 1040, 200);
        Button Icon(int slot, string name, string art, string caption, Color face)
        {
            // Slots 0 to 5 fall at -425, -255, -85, 85, 255 and 425, even about the middle. Six
            // steps of 170 take 1020 of the row's 1040, so a seventh icon needs a smaller step or
            // a second row.
            float x = -425 + slot * 170;
            var button = Kit.IconButton(name, row, art, face);
            button.Node.At(0.5f, 1, x, -70, 136, 136);
            Kit.Label(name + "Caption", row, caption, 32, Kit.Plum).Node.At(0.5f, 0, x, 22, 170, 44);
            return button;
        }
        // The tuple is matched by position and its parts are all of type Button, so a swapped pair
        // would compile and give two icons each other's action.
        return (Icon(0, "SettingsButton", "ui/icon_settings", "Settings", Kit.Cream),
            Icon(1, "StoryButton", "ui/icon_story", "Story", Kit.Cream),
            Icon(2, "RateUsButton", "ui/icon_rate", "Rate us", Kit.Cream),
            Icon(3, "MoreButton", "ui/icon_more", "More", Kit.Cream),
            Icon(4, "MiniGameButton", "ui/icon_puzzle", "Puzzle", Kit.Gold),
            Icon(5, "ExitButton", "ui/icon_exit", "Exit", Kit.Cream));
    }

    // ---- panels ----

    /// A hidden popup: a dimmer over the whole menu and a rounded card with a title.
    static (Node panel, Node card) Popup(Node canvas, string name, string title, float width, float height)
    {
        // The dimmer and the card both hang under this one node, so switching it on or off moves
        // them together. Callers fill the card and pass the panel on for showing and hiding.
        var panel = Node.Ui(name, canvas).Fill();
        Kit.Dimmer("Dimmer", panel);
        var card = Kit.Panel("Card", panel, Kit.Cream, radius: 56, shadow: 20).At(0.5f, 0.5f, 0, 0, width, height);
        // Centred on the card's top edge, so half of its 120 stands above the card and the lower
        // 60 covers the card's top. Content has to start below that.
        var ribbon = Kit.Panel("TitleRibbon", card, Kit.Rose, radius: 48, shadow: 8).At(0.5f, 1, 0, 0, width * 0.7f, 120);
        Kit.Label("Title", ribbon, title, 58, Color.white).Node.Fill(10);
        panel.SetActive(false);
        return (panel, card);
    }

    static Button CloseButton(Node card, string name)
    {
        var close = Kit.IconButton(name, card, "ui/icon_close", Kit.Blush);
        // The centre lies 40 in from the corner and half the button is 55, so it sticks out 15
        // past both edges.
        close.Node.At(1, 1, -40, -40, 110, 110);
        return close;
    }

    /// <summary>
    /// A full page with its own tinted backing rather than a Popup card, so it hides itself at the
    /// end. The cards only introduce the characters and carry no button.
    /// </summary>
    static (Node panel, Button back, Button go) BuildCharacterPanel(Node canvas)
    {
        var panel = Node.Ui("CharacterSelectionPanel", canvas).Fill();
        panel.AddComponent<Image>().color = Kit.Blush.WithAlpha(0.92f);
        var ribbon = Kit.Panel("TitleRibbon", panel, Kit.Rose, radius: 56, shadow: 10).At(0.5f, 1, 0, -200, 760, 130);
        Kit.Label("Title", ribbon, "Meet the girls", 64, Color.white).Node.Fill(10);
        Kit.Label("Intro", panel, "Three friends, one studio. Swipe on the stage or tap the arrows to choose who you style.",
            42, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -360, 900, 140);
        for (int i = 0; i < CharacterNames.Length; i++)
        {
            // Centres at -330, 0 and 330 with cards 300 wide leave gaps of 30.
            var card = Kit.Panel($"CharacterCard{i}", panel, Kit.Cream, radius: 48, shadow: 14).At(0.5f, 0.5f, (i - 1) * 330, 40, 300, 820);
            var picture = Kit.Picture("Portrait", card, $"characters/character_{i}");
            // The 110 left free at the bottom is for the name, which takes 20 to 100 there.
            picture.Node.Rect!.Stretch(20, 110, 20, 20);
            picture.raycastTarget = false;
            Kit.Label("Name", card, CharacterNames[i], 50, Kit.RoseDark).Node.At(0.5f, 0, 0, 60, 260, 80);
        }
        var back = Kit.Button("CharactersBack", panel, "Back", Kit.Style.Quiet, 56);
        back.Node.At(0.5f, 0, -250, 330, 400, 160);
        var go = Kit.Button("CharactersContinue", panel, "Chapters", Kit.Style.Primary, 56);
        go.Node.At(0.5f, 0, 250, 330, 400, 160);
        panel.SetActive(false);
        return (panel, back, go);
    }

    /// <summary>
    /// The pictures and marks arrays run in step: mark i belongs to button i.
    /// </summary>
    static (Node panel, InputField field, Button edit, Button[] pictures, Node[] marks, Button save, Button pickCharacter, Button close)
        BuildProfilePanel(Node canvas)
    {
        var (panel, card) = Popup(canvas, "ProfileSelectionPanel", "Your profile", 940, 1180);
        var close = CloseButton(card, "CloseProfile");

        Kit.Label("NameCaption", card, "Your name", 44, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0.5f, 1, 0, -190, 780, 60);
        var box = Kit.Panel("NameBox", card, Color.white, radius: 40, shadow: 6).At(0.5f, 1, -60, -290, 660, 120);
        // The field's own picture is see-through, so a locked field keeps its white box.
        var fieldNode = Node.Ui("enterName", box).Fill();
        fieldNode.AddComponent<Image>().color = Color.clear;
        var field = fieldNode.AddComponent<InputField>();
        field.characterLimit = 16;
        var typed = Kit.Label("Text", fieldNode, "", 50, Kit.Plum, TextAnchor.MiddleLeft);
        typed.Node.Fill(30);
        var hint = Kit.Label("Placeholder", fieldNode, "Tap the pencil to type", 44, Kit.LilacDark, TextAnchor.MiddleLeft, bold: false);
        hint.Node.Fill(30);
        field.textComponent = typed;
        field.placeholder = hint;
        // Locked from the start, so a tap on the name does nothing until the pencil unlocks it.
        field.interactable = false;
        var edit = Kit.IconButton("EditName", card, "ui/icon_edit", Kit.Gold);
        // The name box spans -390 to 270 and this button 280 to 400, which leaves 10 between them.
        edit.Node.At(0.5f, 1, 340, -290, 120, 120);

        Kit.Label("PictureCaption", card, "Your picture", 44, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0.5f, 1, 0, -430, 780, 60);
        var pictures = new Button[ProfilePictureCount];
        var marks = new Node[ProfilePictureCount];
        for (int i = 0; i < ProfilePictureCount; i++)
        {
            var frame = Kit.Panel($"ProfilePic{i}", card, Kit.Blush, radius: 999, shadow: 8).At(0.5f, 1, -300 + i * 200, -580, 170, 170);
            pictures[i] = frame.AddComponent<Button>();
            // The negative margin makes the mark 190 wide around a frame of 170. The picture added
            // after it is 150 wide, so a rose ring 20 thick shows when the mark is on. Adding the
            // mark after the picture would cover it.
            marks[i] = Kit.Panel("Selected", frame, Kit.Rose, radius: 999, shadow: 0).Fill(-10);
            marks[i].GetComponent<Image>()!.raycastTarget = false;
            marks[i].SetActive(false);
            var picture = Kit.Picture("Picture", frame, ProfileArt(i));
            picture.Node.Fill(10);
            picture.raycastTarget = false;
        }

        var save = Kit.Button("SaveProfile", card, "Save", Kit.Style.Primary, 60);
        save.Node.At(0.5f, 0, 0, 300, 520, 150);
        var pickCharacter = Kit.Button("PickCharacter", card, "Choose your character", Kit.Style.Secondary, 48);
        pickCharacter.Node.At(0.5f, 0, 0, 120, 520, 130);
        return (panel, field, edit, pictures, marks, save, pickCharacter, close);
    }

    /// <summary>
    /// Popup hands the panel back hidden, and the last step here decides again from the saved data.
    /// Only the presence of the key counts, and it is read once per build, so saving a name later
    /// does not close the panel by itself.
    /// </summary>
    static (Node panel, Button enterName, Button later) BuildEnterNameFirstPanel(Node canvas)
    {
        var (panel, card) = Popup(canvas, "enterNameFirstPanel", "Welcome!", 900, 720);
        Kit.Label("Message", card, "Before your first makeover, tell the studio your name.", 48, Kit.Plum, bold: false)
            .Node.At(0.5f, 1, 0, -250, 780, 200);
        var enterName = Kit.Button("EnterNameButton", card, "Enter my name", Kit.Style.Primary, 56);
        enterName.Node.At(0.5f, 0, 0, 230, 560, 150);
        var later = Kit.Button("LaterButton", card, "Later", Kit.Style.Secondary, 44);
        later.Node.At(0.5f, 0, 0, 80, 300, 100);
        // A player who never saved a name is greeted with this at the menu.
        panel.SetActive(!Prefs.HasKey(PrefsStringConst.PlayerName));
        return (panel, enterName, later);
    }

    static (Node panel, Slider music, Slider sfx, Button close) BuildSettingsPanel(Node canvas)
    {
        var (panel, card) = Popup(canvas, "SettingsPanel", "Settings", 900, 660);
        var close = CloseButton(card, "CloseSettings");
        var music = VolumeRow(card, "Music", "ui/icon_music", "MusicSlider", -250);
        var sfx = VolumeRow(card, "Sound", "ui/icon_sound", "SfxSlider", -460);
        return (panel, music, sfx, close);
    }

    /// <summary>
    /// Here y is the badge's centre measured from the card's top edge; the caption and the track
    /// are set from it, 55 above and 20 below. The two callers use -250 and -460, which keeps the
    /// badges, 130 high, apart.
    /// </summary>
    static Slider VolumeRow(Node card, string caption, string iconArt, string sliderName, float y)
    {
        var badge = Kit.Panel(caption + "Badge", card, Kit.Lilac, radius: 999, shadow: 6).At(0, 1, 130, y, 130, 130);
        Kit.Picture("Icon", badge, iconArt).Node.Fill(24);
        Kit.Label(caption + "Caption", card, caption, 42, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0, 1, 470, y + 55, 480, 50);

        var track = Node.Ui(sliderName, card).At(0, 1, 530, y - 20, 560, 60);
        var trackImage = track.AddComponent<Image>();
        trackImage.color = Kit.Blush;
        trackImage.cornerRadius = 30;
        var fill = Kit.Panel("Fill", track, Kit.Rose, radius: 30, shadow: 0).Fill();
        var fillImage = fill.GetComponent<Image>()!;
        // The fill spans the whole track and is drawn only in part, from one side across, so a
        // value can be shown without resizing the picture.
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.raycastTarget = false;
        // The handle sticks out past the track's ends; grabbing it moves the slider too.
        var handle = Kit.Panel("Handle", track, Color.white, radius: 999, shadow: 8).At(0, 0.5f, 0, 0, 84, 84);
        var slider = track.AddComponent<Slider>();
        slider.fillImage = fillImage;
        slider.handle = handle;
        // Starts full without raising onValueChanged, and comes after the fill and the handle are
        // set so that both are there to take the value.
        slider.SetValueWithoutNotify(1);
        return slider;
    }

    static (Node panel, Button close) BuildStoryPanel(Node canvas)
    {
        var (panel, card) = Popup(canvas, "StoryPanel", "The story", 920, 1240);
        var close = CloseButton(card, "CloseStory");
        // The frame ends 585 below the card's top, 335 plus half of 500. The text's top margin of
        // 615 leaves 30 under it, so a taller frame means a larger margin.
        var picture = Kit.Panel("StoryPictureFrame", card, Kit.Blush, radius: 40, shadow: 6).At(0.5f, 1, 0, -335, 800, 500);
        Kit.Picture("StoryPicture", picture, "story/panel_5").Node.Fill(12);
        Kit.Label("StoryText", card,
            "A girl from a little town by the sea dreams of making every face glow. " +
            "One morning an invitation arrives: the Glow Studio in the big city wants her on its team.\n\n" +
            "Style your clients through six chapters, from the first day at the studio to fashion week, " +
            "win the sweet puzzle at the end of each chapter, and come back for the winter holiday looks.",
            44, Kit.Plum, TextAnchor.UpperLeft, bold: false).Node.Rect!.Stretch(70, 50, 70, 615);
        return (panel, close);
    }

    static (Node panel, Button stay, Button quit) BuildExitPanel(Node canvas)
    {
        var (panel, card) = Popup(canvas, "ExitPanel", "Leaving?", 860, 640);
        Kit.Label("Message", card, "Your looks and progress are saved. See you soon?", 48, Kit.Plum, bold: false)
            .Node.At(0.5f, 1, 0, -250, 740, 180);
        var stay = Kit.Button("StayButton", card, "Stay", Kit.Style.Primary, 56);
        // Centres 380 apart and widths of 330 leave 50 between the two buttons.
        stay.Node.At(0.5f, 0, -190, 110, 330, 140);
        var quit = Kit.Button("QuitButton", card, "Quit", Kit.Style.Secondary, 56);
        quit.Node.At(0.5f, 0, 190, 110, 330, 140);
        return (panel, stay, quit);
    }

    /// <summary>
    /// Also a full page, with its own backdrop in place of the dimmer and card. The bar is the
    /// Slider found on the node that LoadingBarKit returns, and it reaches the menu as progressBar.
    /// </summary>
    static (Node panel, Slider bar) BuildLoadingPanel(Node canvas)
    {
        var panel = Node.Ui("PuzzleLoadingPanel", canvas).Fill();
        Kit.Backdrop(panel, "backgrounds/loading");
        Kit.Picture("TitleLogo", panel, "ui/title_logo").Node.At(0.5f, 0.5f, 0, 330, 960, 500);
        Kit.Label("LoadingText", panel, "The chapter puzzle is waiting…", 54, Kit.Plum).Node.At(0.5f, 0, 0, 300, 900, 90);
        var bar = LoadingBarKit.Build(panel, "progressBar").At(0.5f, 0, 0, 420, 900, 90).GetComponent<Slider>()!;
        panel.SetActive(false);
        return (panel, bar);
    }
}
