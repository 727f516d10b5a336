using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The main menu's own spacings and sizes, in canvas units, part by part.
public static class MenuSizes
{
    /// From the screen's top to the chips.
    public const float ScreenTop = 60;
    /// The strip along the bottom kept clear for the small banner.
    public const float BannerStrip = 190;

    /// The two chips along the top: the profile on the left, the progress on the right.
    public static class Chips
    {
        public const float Height = 140, Radius = Height / 2, Shadow = 12;
        /// From the screen's sides to the chips.
        public const float ScreenSide = 30;
        public const float ProfileWidth = 520, ProgressWidth = 380;
        public const float Apart = Canvas.ReferenceWidth - 2 * ScreenSide - ProfileWidth - ProgressWidth;
        /// The profile chip, from its left end: the picture in its ring, the name, the pencil.
        public const float ProfileInset = 16, Ring = 118, RingFrame = 6, NameWidth = 280, NameHeight = 100, NameToPencil = 7, Pencil = 56;
        public const float NameText = 46;
        /// The progress chip, from its left end: the star badge, then the chapter over the level.
        public const float ProgressInset = 20, Badge = 100, BadgeFrame = 14, BadgeToLines = 15, LinesWidth = 225;
        /// The level line tucks a little under the chapter line.
        public const float LinesTop = 14, LinesOverlap = -4, ChapterHeight = 60, LevelHeight = 54;
        public const float ChapterText = 44, LevelText = 36;
    }

    public const float LogoWidth = 860, LogoHeight = 300;

    /// The stage in the middle, Play under it and the round buttons under that.
    public static class Stage
    {
        public const float Width = Canvas.ReferenceWidth, Height = 800;
        public const float ToPlay = 15, PlayWidth = 600, PlayHeight = 170, PlayText = 96;
        public const float GlowAbove = 40, GlowWidth = 620, GlowHeight = 720, GlowAlpha = 0.35f;
        public const float PedestalFoot = 50, PedestalWidth = 480, PedestalHeight = 80, PedestalAlpha = 0.85f, PedestalShadow = 10;
        public const float CharacterWidth = 330, CharacterHeight = 770;
        /// The arrows at the stage's ends, halfway up.
        public const float ArrowInset = 50, Arrow = 140, ArrowsApart = Width - 2 * (ArrowInset + Arrow);
        public const float LeftArrowMiddle = ArrowInset + Arrow / 2, RightArrowMiddle = Width - LeftArrowMiddle;
        public const float HandWidth = 110, HandHeight = 138, HandFallbackRadius = 40;
        public const float MeetFoot = 40, MeetWidth = 380, MeetHeight = 84, MeetText = 40;
    }

    /// The round menu buttons, each over its caption.
    public static class Icons
    {
        public const float Cell = 170, RowHeight = 200, Size = 136, Top = 2, ToCaption = 16;
        public const float CaptionWidth = 160, CaptionHeight = 48, CaptionText = 32, CaptionInset = 2;
    }

    /// "Meet the girls": the title and intro from the top, the cards a little above the
    /// middle, the two answers from the bottom.
    public static class Characters
    {
        public const float Dim = 0.92f;
        public const float Top = 135, TitleToIntro = 25, RibbonWidth = 760, RibbonHeight = 130, RibbonRadius = 56, RibbonShadow = 10, RibbonInset = 10;
        public const float TitleText = 64, IntroWidth = 900, IntroHeight = 140, IntroText = 42;
        public const float CardWidth = 300, CardHeight = 820, CardsAbove = 40, CardShadow = 14;
        public const float PortraitWidth = CardWidth - 2 * Kit.Gap.Line, PortraitHeight = 690, PortraitToName = 10;
        public const float NameHeight = 80, NameText = 50;
        public const float AnswerWidth = 400, AnswersGap = 100, AnswersFoot = 330, AnswerText = 56;
    }

    /// The profile popup: the name with its pencil, the note under it, the pictures, then
    /// Save and "Choose your character" along the bottom.
    public static class Profile
    {
        public const float Width = 940, Height = 1180;
        public const float CaptionWidth = 780, CaptionHeight = 60, CaptionText = 44;
        public const float CaptionToName = 10;
        /// The name box and the pencil, their row a little right of the middle.
        public const float NameRowWidth = 800, NameRowInset = 10, BoxWidth = 660, BoxHeight = 120, BoxRadius = 40, BoxShadow = 6, NameToPencil = 10;
        public const float TypedInset = 30, TypedText = 50, HintText = 42;
        /// The line under the box keeps room for the limit note, shown or not.
        public const float NoteHeight = 44, NoteText = 34, NoteToCaption = 6;
        public const float CaptionToPictures = 35, Picture = 170, PicturesGap = 30, PictureShadow = 8, MarkOutset = -10, PictureFrame = 10;
        public const float AnswersFoot = 55, AnswersGap = 40, AnswerWidth = 520, SaveHeight = 150, SaveText = 60, PickHeight = 130, PickText = 48;
    }

    /// The welcome popup: the prompt under the ribbon, the two answers along the bottom.
    public static class Welcome
    {
        public const float Width = 900, Height = 720;
        public const float Top = 150, PromptWidth = 780, PromptHeight = 200, PromptText = 48;
        public const float AnswersFoot = 30, AnswersGap = 25, EnterWidth = 560, EnterHeight = 150, EnterText = 56, LaterWidth = 300, LaterHeight = 100, LaterText = 44;
    }
}
