using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Engine.Platform;

/// <summary>What a random player's run saw. Scene loads are those the play made, not the runner's own start of each scene.</summary>
public sealed record MonkeyReport(
    long Events, long Frames, int ScenesStarted, long SceneLoads, int ScenesReached, long QuitsTakenBack,
    long ErrorLines, long Warnings, long Exceptions, double LongestFrameMs,
    long MemoryAtStart, long MemoryAfterATenth, long MemoryAtEnd, IReadOnlyList<string> FirstErrors)
{
    public bool Clean => ErrorLines == 0 && Exceptions == 0;

    public string Summary()
    {
        static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";
        var lines = new List<string>
        {
            string.Create(CultureInfo.InvariantCulture,
                $"monkey: {Events:N0} events, {Frames:N0} frames over {ScenesStarted} scenes ({SceneLoads:N0} scene loads into {ScenesReached} scenes, {QuitsTakenBack:N0} quits taken back)"),
            string.Create(CultureInfo.InvariantCulture,
                $"monkey: {ErrorLines} error lines, {Exceptions} exceptions caught, {Warnings} warnings; longest frame {LongestFrameMs:0.0} ms"),
            $"monkey: managed memory after a full collection: {Mb(MemoryAtStart)} at start, {Mb(MemoryAfterATenth)} after a tenth, {Mb(MemoryAtEnd)} at the end",
        };
        lines.AddRange(FirstErrors.Select(e => "monkey: error: " + e));
        return string.Join(Environment.NewLine, lines);
    }
}

/// <summary>
/// Runs a <see cref="MonkeyPlayer"/> headless over every scene of the scene list in turn, at a fixed
/// 1/60 s a frame, once every scene has been visited: each scene is loaded and played for its share of the events, following whatever
/// scenes the play loads. A quit request (the hub's back key) is taken back so that play goes on.
/// </summary>
public static class MonkeyRun
{
    private const int KeptErrors = 5;

    public static MonkeyReport Run(Runtime runtime, long events, int seed, Action<string>? progress = null)
    {
        var player = new MonkeyPlayer(seed);
        long errors = 0, warnings = 0, frames = 0, loads = 0, quits = 0, played = 0;
        double longest = 0;
        var firstErrors = new List<string>();
        void OnLine(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings++;
            if (level != LogLevel.Error) return;
            errors++;
            if (firstErrors.Count < KeptErrors) firstErrors.Add(text);
        }
        var reached = new HashSet<string>(StringComparer.Ordinal);
        bool playing = false; // the runner's own loads of each scene are not the play's
        void OnLoaded(Scenes.Scene scene)
        {
            if (!playing) return;
            loads++;
            reached.Add(scene.Name);
        }

        void Frame(Vector2 position, bool held)
        {
            runtime.Input.Feed(position, held);
            long t0 = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessRunner.FrameTime);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (ms > longest) longest = ms;
            frames++;
            if (runtime.QuitRequested)
            {
                runtime.CancelQuit();
                quits++;
            }
        }

        // Every scene once first, so that pictures painted and caches filled on a first visit count as the start.
        for (int s = 0; s < runtime.Scenes.SceneCount; s++)
        {
            runtime.Scenes.LoadScene(s);
            for (int f = 0; f < 3; f++) runtime.Frame(HeadlessRunner.FrameTime);
        }
        long exceptionsBefore = Lifecycle.ExceptionsCaught;
        long memoryStart = CollectedMemory(), memoryTenth = memoryStart;
        Log.AddListener(OnLine);
        runtime.Scenes.SceneLoaded += OnLoaded;
        int scenes = runtime.Scenes.SceneCount;
        try
        {
            for (int s = 0; s < scenes; s++)
            {
                long share = events / scenes + (s < events % scenes ? 1 : 0);
                playing = false;
                runtime.Scenes.LoadScene(s);
                Frame(Vector2.Zero, false);
                playing = true;
                progress?.Invoke($"monkey: {runtime.Scenes.GetSceneName(s)}: {share:N0} events");
                for (long e = 0; e < share; e++)
                {
                    player.PlayOne(runtime, Frame);
                    if (++played % Math.Max(1, events / 10) != 0) continue;
                    long memory = CollectedMemory();
                    if (played == events / 10) memoryTenth = memory;
                    progress?.Invoke(string.Create(CultureInfo.InvariantCulture,
                        $"monkey: {played:N0} events, {(memory / (1024.0 * 1024.0)):0.0} MB after a full collection, in {runtime.Scenes.ActiveSceneName}"));
                }
            }
        }
        finally
        {
            runtime.Scenes.SceneLoaded -= OnLoaded;
            Log.RemoveListener(OnLine);
        }
        return new MonkeyReport(played, frames, scenes, loads, reached.Count, quits, errors, warnings,
            Lifecycle.ExceptionsCaught - exceptionsBefore, longest, memoryStart, memoryTenth, CollectedMemory(), firstErrors);
    }

    /// <summary>Managed memory after a full, compacting collection.</summary>
    public static long CollectedMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }
}
