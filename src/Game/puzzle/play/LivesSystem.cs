using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Core;

/// Lives that come back one at a time on the real clock, also while the game is closed.
public sealed class LivesSystem : Component
{
    public GameConfiguration config = new();
    public TimeSpan timeSpan;
    public bool runningCountdown;
    public float accTime;

    static int Lives => Prefs.GetInt(PrefsStringConst.num_lives);

    protected override void Start()
    {
        int lives = Lives;
        if (lives >= config.maxLives || !Prefs.HasKey(PrefsStringConst.next_life_time)) return;
        if (!long.TryParse(Prefs.GetString(PrefsStringConst.next_life_time), out var ticks)) return;
        var next = new DateTime(ticks);
        var now = Time.Now;
        if (next > now)
        {
            StartCountdown((int)(next - now).TotalSeconds);
            return;
        }
        int elapsed = (int)(now - next).TotalSeconds, every = Math.Max(1, config.timeToNextLife);
        int gained = elapsed / every;
        Prefs.SetInt(PrefsStringConst.num_lives, Math.Min(lives + gained + 1, config.maxLives));
        if (lives + gained + 1 < config.maxLives) StartCountdown(every - elapsed % every);
    }

    protected override void Update()
    {
        if (!runningCountdown) return;
        accTime += Time.unscaledDeltaTime;
        if (accTime < 1) return;
        accTime = 0;
        timeSpan -= TimeSpan.FromSeconds(1);
        SetTimeToNextLife((int)timeSpan.TotalSeconds);
        if ((int)timeSpan.TotalSeconds > 0) return;
        StopCountdown();
        AddLife();
    }

    public void StartCountdown(int seconds)
    {
        SetTimeToNextLife(seconds);
        timeSpan = TimeSpan.FromSeconds(seconds);
        runningCountdown = true;
    }

    public void StopCountdown() => runningCountdown = false;

    public void SetTimeToNextLife(int seconds) =>
        Prefs.SetString(PrefsStringConst.next_life_time, Time.Now.AddSeconds(seconds).Ticks.ToString());

    public void AddLife()
    {
        int lives = Lives + 1;
        Prefs.SetInt(PrefsStringConst.num_lives, lives);
        if (lives >= config.maxLives) StopCountdown();
        else if (!runningCountdown) StartCountdown(config.timeToNextLife);
    }

    public void RemoveLife()
    {
        int lives = Math.Max(Lives - 1, 0);
        Prefs.SetInt(PrefsStringConst.num_lives, lives);
        if (lives < config.maxLives && !runningCountdown) StartCountdown(config.timeToNextLife);
    }
}
