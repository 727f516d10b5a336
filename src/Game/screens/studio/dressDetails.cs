using GlowStory.Platform;

public enum dressType { full = 0, top = 1, bottom = 2 }
public enum dressSpriteType { top = 0, mid = 1, bottom = 2 }

/// One built item of a level catalogue, and the lock keys of level items.
public sealed class dressDetails(dressType type, dressSpriteType spriteType, Sprite? dress)
{
    public dressType _DressType { get; } = type;
    public dressSpriteType _DressSpriteType { get; } = spriteType;
    public Sprite? dress { get; } = dress;

    /// An item's saved lock: open to wear, or locked behind its videos.
    public const int Open = 0, Locked = 1;

    static string Key(int index, string levelNbr) => PrefsStringConst.dressLocked(index, levelNbr);
    public static bool dressLocked(int index, string levelNbr) => Prefs.HasKey(Key(index, levelNbr));
    public static void setDressLocked(int index, int lockedOrNot, string levelNbr) => Prefs.SetInt(Key(index, levelNbr), lockedOrNot);
    public static int getDressLocked(int index, string levelNbr) => Prefs.GetInt(Key(index, levelNbr), 0);
}

/// Videos watched for a two-video item of a level catalogue.
public static class AdRewards
{
    static string Key(int index, string levelNbr) => PrefsStringConst.dressReward(index, levelNbr);
    public static bool dressReward(int index, string levelNbr) => Prefs.HasKey(Key(index, levelNbr));
    public static void setDressReward(int index, int count, string levelNbr) => Prefs.SetInt(Key(index, levelNbr), count);
    public static int getDressReward(int index, string levelNbr) => Prefs.GetInt(Key(index, levelNbr), 0);
}

/// One built accessory of a chapter catalogue, and the lock keys of chapter items.
public sealed class shoeDetails(Sprite? shoe)
{
    public Sprite? shoe { get; } = shoe;

    static string Key(int index, string chpNbr) => PrefsStringConst.shoeLocked(index, chpNbr);
    public static bool shoeLocked(int index, string chpNbr) => Prefs.HasKey(Key(index, chpNbr));
    public static void setShoeLocked(int index, int lockedOrNot, string chpNbr) => Prefs.SetInt(Key(index, chpNbr), lockedOrNot);
    public static int getShoeLocked(int index, string chpNbr) => Prefs.GetInt(Key(index, chpNbr), 0);
}

public static class shoeAdRewards
{
    static string Key(int index, string chpNbr) => PrefsStringConst.shoeReward(index, chpNbr);
    public static bool shoeReward(int index, string chpNbr) => Prefs.HasKey(Key(index, chpNbr));
    public static void setShoeReward(int index, int count, string chpNbr) => Prefs.SetInt(Key(index, chpNbr), count);
    public static int getShoeReward(int index, string chpNbr) => Prefs.GetInt(Key(index, chpNbr), 0);
}
