/*
 * Builds the smallest scene in which the progress, sound and coin code runs, on a headless host.
 * Restart starts the host again and makes new components, while Host itself stays, so a test can
 * store, restart and read back.
 */
using LocalServices;

namespace DoodleDuo.Tests;

/// <summary>The stores and what they call, without any screen.</summary>
internal sealed class ProgressRig : IDisposable
{
    public const int Levels = 100;

    public ProgressRig() => Restart();

    public HeadlessHost Host { get; } = new(SourceTree.Content);

    /// <summary>
    /// The log is filtered anew at each enumeration, so later warnings show up too.
    /// </summary>
    public IEnumerable<string> Warnings => Host.Logged.Where(line => line.Level == LogLevel.Warn).Select(line => line.Message);

    /// <summary>Lets the frame end, cuts the power, and starts again.</summary>
    public DynamicDataManager RestartAfterFrame()
    {
        Host.Step();
        return Restart();
    }

    /// <summary>
    /// Starts again without letting a frame end first, so work left for the end of the frame does
    /// not get its turn.
    /// </summary>
    public DynamicDataManager Restart()
    {
        Host.Start();
        LocalSuite.Install();
        // The groups are in place before the sound manager, whose switches set their volumes.
        App.Audio.AddGroup(SoundManager.EffectsGroup, SoundManager.EffectsVolume);
        App.Audio.AddGroup(SoundManager.MusicGroup, SoundManager.MusicVolume);
        var scene = new SceneObject("Scene");
        scene.Add(new GameData()).SetData("");
        scene.Add(new GameTracking());
        scene.Add(new SoundManager { DrawSource = App.Audio.CreateVoice() });
        scene.Add(new DynamicDataManager { totalLevelNum = Levels, totalNumChallenge = 2 });
        scene.Child("Effects").Add(new CoinEffect
        {
            coinTemplate = new Template<SceneObject>("Coin", made => made),
            coinTarget = scene.Child("CoinTarget").At(250, 580),
            coinBar = scene.Child("CoinBar"),
            tokenTemplate = new Template<SceneObject>("Token", made => made),
            tokenTarget = scene.Child("TokenTarget").At(-250, 580),
            tokenBar = scene.Child("TokenBar"),
        });
        // The scene is filled before it joins the stage, and the step then gives it one frame
        // before a test uses the manager.
        scene.MoveUnder(App.Stage.Root);
        Host.Step();
        return DynamicDataManager.Ins;
    }

    public void Dispose() => Host.Dispose();
}
