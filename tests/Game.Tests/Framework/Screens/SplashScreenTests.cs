using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Screens;

public class SplashScreenTests : ScreenTest
{
    /// <summary>Raises the initializer's completion at a set real time, or in the very frame the splash's own wait hands off.</summary>
    sealed class InitComplete : Behaviour
    {
        public double At = double.NaN;
        public bool WithTheWait;
        bool _raised;

        protected override void Update()
        {
            if (!_raised && Time.RealtimeSinceStartupPrecise >= At) Raise();
        }

        // Late in the frame: the wait's routine has already handed off in this same frame.
        protected override void LateUpdate()
        {
            QDL_SplashScreen? splash = EngineObject.FindFirstObjectByType<QDL_SplashScreen>();
            if (!_raised && WithTheWait && splash != null && splash.HandedOff) Raise();
        }

        void Raise()
        {
            _raised = true;
            QDL_Initializer.Instance!.OnInitComplete.Invoke();
        }
    }

    [Theory]
    [InlineData("", 3, "TFF")]          // first start: only the first character is unlocked
    [InlineData("TFF", 5, "TFFFF")]     // a later build with more characters appends locked ones
    [InlineData("FTF", 5, "FTFFF")]     // and keeps the earlier slots as they were
    [InlineData("TTFT", 3, "TTFT")]     // more slots than characters: all kept
    public void Every_start_gives_the_save_one_slot_per_character_and_writes_it(string before, int total, string after)
    {
        Settings.TotalPlayers = total;
        QDLSettings.OverrideSharedData();
        SaveData.Instance = new SaveData { PlayersData = before.Select(c => new PlayerData(c == 'T')).ToList() };
        if (before.Length > 0) QDL_SaveSystem.SaveProgress();
        SaveData.Instance = null;

        Host.LoadFirstScene("SplashScreen");
        Host.Step();

        Assert.Equal(after, Slots(SaveData.Instance!));
        Assert.Equal(after, Slots(SavedOnDisk()));
    }

    [Theory]
    [InlineData(double.NaN, false, 3.5)] // no event: a 3 s wait, then a half-second fade out
    [InlineData(1.0, false, 1.5)]        // an early event hands off at once
    [InlineData(double.NaN, true, 3.5)]  // the event in the very frame the wait ends: still one hand-off
    [InlineData(3.25, false, 3.5)]       // the event during the fade out does not start it over
    [InlineData(6.0, false, 3.5)]        // an event after the splash is gone changes nothing
    public void The_splash_hands_off_to_the_menu_once(double eventAt, bool withTheWait, double loadedAt)
    {
        var loads = new List<double>();
        SceneManager.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == nameof(Scenes.MainMenu)) loads.Add(Time.RealtimeSinceStartupPrecise);
        };
        Host.LoadFirstScene("SplashScreen");
        Find<QDL_SplashScreen>().WaitTime = 3f;
        var trigger = new GameObject("Trigger").AddComponent<InitComplete>();
        EngineObject.DontDestroyOnLoad(trigger.GameObject);
        trigger.At = eventAt;
        trigger.WithTheWait = withTheWait;

        Host.Run(8.0);

        double loaded = Assert.Single(loads);
        Assert.InRange(loaded, loadedAt - 0.05, loadedAt + 0.05);
        Assert.Equal(nameof(Scenes.MainMenu), ActiveScene);
        Assert.Equal(Scenes.SplashScreen, GameManager.Instance.SessionStartScene);
        Assert.Equal(0f, FadeSystem.Instance!.fadeCanvasGroup!.Alpha);
        AudioSource music = QDL_SFXController.Instance!.BGAudioSource!;
        Assert.Equal(("MenusMusic", true), (music.Clip?.Name, music.IsPlaying));
    }

    [Fact]
    public void The_splash_shows_the_brand_logo_and_sets_the_frame_rate()
    {
        Host.LoadFirstScene("SplashScreen");
        Host.Step();

        QDL_SplashScreen splash = Find<QDL_SplashScreen>();
        Assert.Same(QDLSettings.GetBrandLogo(), splash.BrandLogo!.Texture);
        Assert.NotNull(splash.BrandLogo.Texture);
        Assert.Equal(60, Application.TargetFrameRate);
    }
}
