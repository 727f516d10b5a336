using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Core;

/// Lives that come back one at a time on the real clock, also while the game is closed. The due
/// moment of the next life is kept in UTC, so a daylight-saving change moves nothing, and a clock
/// set back never makes the wait longer than one life.
public sealed class LivesSystem : Component
{
    public GameConfiguration config = new();
    /// Time left to the next life.
    public TimeSpan timeSpan;
    public bool runningCountdown;
    /// Real seconds since the last tick; the part past a whole second carries to the next.
    public float accTime;
    public Action<TimeSpan, int>? onCountdownUpdated;
    public Action<int>? onCountdownFinished;

    /// When the next life is due, in UTC; meaningful while the countdown runs.
    DateTime due;

    static int Lives => Prefs.GetInt(PrefsStringConst.num_lives);
    int Every => config.timeToNextLife;

    protected override void Start() => CatchUp();

    protected override void Update()
    {
        if (!runningCountdown) return;
        accTime += Time.unscaledDeltaTime;
        if (accTime < 1) return;
        accTime %= 1;
        CatchUp();
    }

    /// Brings the lives up to the clock: every life due since the stored moment is given, and the
    /// countdown runs on with what is left of the current wait.
    void CatchUp()
    {
        int lives = Lives;
        if (lives >= config.maxLives)
        {
            if (runningCountdown) StopCountdown();
            return;
        }
        // Without a wait there is nothing to count down: the lives are back at once.
        if (Every <= 0)
        {
            Prefs.SetInt(PrefsStringConst.num_lives, config.maxLives);
            runningCountdown = false;
            onCountdownFinished?.Invoke(config.maxLives);
            return;
        }
        // Lives below the maximum always have a next one coming, also when the stored moment
        // is missing or unreadable.
        if (!TryReadDue(out var stored))
        {
            StartCountdown(Every);
            return;
        }
        var now = Time.UtcNow;
        if (stored > now)
        {
            var left = stored - now;
            if (left.TotalSeconds > Every) StartCountdown(Every);
            else Run(stored, left, lives);
            return;
        }
        long elapsed = (long)(now - stored).TotalSeconds;
        long gained = elapsed / Every + 1;
        int after = (int)Math.Min(lives + gained, config.maxLives);
        Prefs.SetInt(PrefsStringConst.num_lives, after);
        if (after < config.maxLives) StartCountdown((int)(Every - elapsed % Every));
        else StopCountdown();
    }

    void Run(DateTime dueAt, TimeSpan left, int lives)
    {
        due = dueAt;
        // Whole seconds, rounded up: the wait shows 00:01 until the life is there.
        timeSpan = TimeSpan.FromSeconds(Math.Ceiling(left.TotalSeconds));
        runningCountdown = true;
        onCountdownUpdated?.Invoke(timeSpan, lives);
    }

    public void StartCountdown(int timeToNextLife)
    {
        if (Every <= 0 || timeToNextLife <= 0)
        {
            AddLife();
            return;
        }
        if (!runningCountdown) accTime = 0;
        SetTimeToNextLife(timeToNextLife);
        Run(due, TimeSpan.FromSeconds(timeToNextLife), Lives);
    }

    public void StopCountdown()
    {
        runningCountdown = false;
        onCountdownFinished?.Invoke(Lives);
    }

    public void SetTimeToNextLife(int seconds)
    {
        due = Time.UtcNow.AddSeconds(seconds);
        Prefs.SetString(PrefsStringConst.next_life_time, due.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void AddLife()
    {
        int lives = Math.Min(Lives + 1, Math.Max(config.maxLives, 0));
        Prefs.SetInt(PrefsStringConst.num_lives, lives);
        if (lives >= config.maxLives) StopCountdown();
        else if (!runningCountdown) StartCountdown(Every);
    }

    public void RemoveLife()
    {
        int lives = Math.Max(Lives - 1, 0);
        Prefs.SetInt(PrefsStringConst.num_lives, lives);
        if (lives < config.maxLives && !runningCountdown) StartCountdown(Every);
    }

    public void RefillLives()
    {
        Prefs.SetInt(PrefsStringConst.num_lives, config.maxLives);
        PuzzleMatchManager.instance?.coinsSystem.SpendCoins(config.livesRefillCost);
        StopCountdown();
    }

    /// Adds both callbacks and tells them where the lives stand now.
    public void Subscribe(Action<TimeSpan, int> update, Action<int> finish)
    {
        onCountdownUpdated += update;
        onCountdownFinished += finish;
        int lives = Lives;
        if (lives < config.maxLives) update(timeSpan, lives);
        else finish(lives);
    }

    public void Unsubscribe(Action<TimeSpan, int> update, Action<int> finish)
    {
        onCountdownUpdated -= update;
        onCountdownFinished -= finish;
    }

    /// The stored due moment in UTC. It is written as a UTC date-time's binary form; a plain tick
    /// count of the local clock, as earlier builds wrote, is read at the clock's present offset.
    static bool TryReadDue(out DateTime utc)
    {
        utc = default;
        if (!Prefs.HasKey(PrefsStringConst.next_life_time)) return false;
        if (!long.TryParse(Prefs.GetString(PrefsStringConst.next_life_time), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var stored)) return false;
        try
        {
            var moment = DateTime.FromBinary(stored);
            utc = moment.Kind switch
            {
                DateTimeKind.Utc => moment,
                DateTimeKind.Local => moment.ToUniversalTime(),
                _ => new DateTimeOffset(moment, World.Current.Time.Clock().Offset).UtcDateTime,
            };
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
