using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The main menu's controller takes its parts from the menu's builder and answers their
/// buttons, sliders and keys.
public sealed partial class MenuManager
{
    public void Bind(MainMenuScene.View view)
    {
        MainMenuPanel = view.Main;
        SettingsPanel = view.Settings.Panel;
        ExitPanel = view.Exit.Panel;
        StoryPanel = view.Story.Panel;
        LoadingPanel = view.Loading.Panel;
        ProfileSelectionPanel = view.Profile.Panel;
        CharacterSelectionPanel = view.Characters.Panel;
        chapterSelectionPanel = view.Selection.ChapterPanel;
        subChapterSelectionPanel = view.Selection.LevelPanel;
        enterNameFirstPanel = view.EnterNameFirst.Panel;
        leftHand = view.Stage.LeftHand;
        rightHand = view.Stage.RightHand;
        chapter = view.Chips.Chapter;
        subChapter = view.Chips.SubChapter;
        UserName = view.Chips.UserName;
        musicSlider = view.Settings.Music;
        sfxSlider = view.Settings.Sfx;
        enterName = view.Profile.Field;
        nameLimitNote = view.Profile.LimitNote;
        characterAnimation = view.Stage.Carousel;
        progressBar = view.Loading.Bar;
        profilePicture = view.Chips.Picture;
        profilePictures = view.ProfilePictures;
        profilePictureMarks = view.Profile.Marks;
        storePages = view.StorePages;
        toast = view.Selection.Toast;
        rateUsButton = view.Icons.Rate.Node;
        moreButton = view.Icons.More.Node;

        // The swipe starts after the menu, which it asks to show the chosen character.
        var swipe = view.Stage.Area.AddComponent<SwipeDirecction>();
        swipe.stage = view.Stage.Carousel;

        view.Chips.ProfileChip.onClick.AddListener(openProfileSelectionPanel);
        view.Stage.Prev.onClick.AddListener(prevCharacter);
        view.Stage.Next.onClick.AddListener(nextCharacter);
        view.Stage.Meet.onClick.AddListener(meetTheGirls);
        view.Play.onClick.AddListener(Play);
        view.Icons.Settings.onClick.AddListener(showSettingsPanel);
        view.Icons.Story.onClick.AddListener(showStoryPanel);
        view.Icons.Rate.onClick.AddListener(RateUs);
        view.Icons.More.onClick.AddListener(More);
        view.Icons.Puzzle.onClick.AddListener(playMiniGame);
        view.Icons.Exit.onClick.AddListener(showExitPanel);
        // With nothing open, Esc on the menu asks before leaving, like the exit button.
        BackKey.For(view.Main, view.Icons.Exit);

        view.Characters.Back.onClick.AddListener(hideCharacterSelectionPanel);
        view.Characters.Go.onClick.AddListener(closeCharacterSelectionPanel);
        for (int i = 0; i < view.Characters.Girls.Length; i++)
        {
            int girl = i;
            view.Characters.Girls[i].onClick.AddListener(() => pickCharacter(girl));
        }
        BackKey.For(view.Characters.Panel, view.Characters.Back, view.Characters.Go);

        view.Profile.Close.onClick.AddListener(closeProfilePanel);
        // Enter saves the name as Save does; while the name is typed, Enter only ends the edit.
        BackKey.For(view.Profile.Panel, view.Profile.Close, view.Profile.Save);
        view.Profile.Edit.onClick.AddListener(editName);
        view.Profile.NameBox.onClick.AddListener(editName);
        view.Profile.Field.onEndEdit.AddListener(_ => makeEditTextNonInteractable());
        view.Profile.Field.onValueChanged.AddListener(_ => showNameLimit());
        for (int i = 0; i < view.Profile.Pictures.Length; i++)
        {
            int index = i;
            view.Profile.Pictures[i].onClick.AddListener(() => selectProfilePic(index));
        }
        view.Profile.Save.onClick.AddListener(closeEnterNameFirst);
        view.Profile.PickCharacter.onClick.AddListener(closeProfileSelectionPanel);

        view.EnterNameFirst.EnterName.onClick.AddListener(enterNameNow);
        view.EnterNameFirst.Later.onClick.AddListener(openLevelSelectionpanel);
        BackKey.For(view.EnterNameFirst.Panel, view.EnterNameFirst.Later, view.EnterNameFirst.EnterName);

        view.Settings.Music.onValueChanged.AddListener(_ => setMusic());
        view.Settings.Sfx.onValueChanged.AddListener(_ => setSfx());
        view.Settings.Close.onClick.AddListener(hideSettingPanel);
        BackKey.For(view.Settings.Panel, view.Settings.Close, view.Settings.Close);
        view.Story.Close.onClick.AddListener(hideStoryPanel);
        BackKey.For(view.Story.Panel, view.Story.Close, view.Story.Close);
        view.Exit.Stay.onClick.AddListener(hideExitPanel);
        view.Exit.Quit.onClick.AddListener(ExitGame);
        BackKey.For(view.Exit.Panel, view.Exit.Stay, view.Exit.Stay);
        // The puzzle is on its way; Esc has nothing to go back to.
        BackKey.On(view.Loading.Panel, () => { });
    }

    /// "Meet the girls": the character panel in place of the main panel.
    public void meetTheGirls()
    {
        MainMenuPanel.SetActive(false);
        CharacterSelectionPanel.SetActive(true);
        PlayForward();
    }

    /// The pencil or the name box: the name field takes the keyboard at once.
    public void editName()
    {
        makeEditTextInteractable();
        enterName.OnPointerClick(new PointerEventData());
    }

    /// The welcome popup's "Enter my name": the popup goes and the profile opens.
    public void enterNameNow()
    {
        openLevelSelectionpanel();
        openProfileSelectionPanel();
    }
}
