using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Game.Screens;
using Ovelle.Platform.Hosting;
using Ovelle.Platform.Input;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Storage;
using Ovelle.Tests.Shared;

// What saving costs the frame loop: the real stage, headless, over a preferences file that carries a large value the
// game does not know, played with stock presses and undos (each one saves). The wall time of every frame is measured;
// the frames of the game itself are cheap, so what shows above them is the disk. Run it with the writer thread (the
// game's way) and without (every flush writes on the frame loop) to see the difference.
// usage: Ovelle.SaveBench [megabytes=50] [presses=60] [background|inline]
int mb = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 50;
int presses = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 60;
bool background = args.Length <= 2 || args[2] != "inline";
StdErrSink.Enabled = false;

var folder = Directory.CreateTempSubdirectory("ovelle-save-bench-").FullName;
using (var seed = new FilePreferenceStore(folder)) seed.SetString("ZZ_unknown", new string('x', mb * 1024 * 1024));

var store = new FilePreferenceStore(folder, writeInBackground: background);
using var registry = HeadlessRun.Open(store, Path.Combine(AppContext.BaseDirectory, "assets"));
HeadlessRun.StartUp();
var host = new HeadlessHost(new Vector2(1280, 720));
StageBuilder.Build(host.Scene);
for (int i = 0; i < 1000 && !StageBuilder.IsSettled(host.Scene); i++) host.Step();
var view = SolitaireStageViewHelperClass.instance;

var frames = new List<double>();
var watch = new Stopwatch();
void Frames(double seconds)
{
    for (double t = 0; t < seconds; t += host.FrameTime)
    {
        watch.Restart();
        host.Step();
        frames.Add(watch.Elapsed.TotalMilliseconds);
    }
}
Frames(1);
frames.Clear();
int saves = 0;
for (int p = 0; p < presses; p++)
{
    host.Tap(view.stockStack.SceneObject.WorldPosition);
    Frames(0.3);
    saves++;
    if (p % 4 == 3)
    {
        host.PressKey(Key.Backspace);
        Frames(0.9);
        saves++;
    }
}
var closing = Stopwatch.StartNew();
host.Dispose();
store.Dispose();
closing.Stop();

var sorted = frames.Order().ToArray();
double P(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{mb} MB file, saving {(background ? "on the writer thread" : "on the frame loop")}: {saves} saving actions, {sorted.Length} frames, " +
    $"median {P(0.5):0.00} ms, p99 {P(0.99):0.00} ms, max {sorted[^1]:0.00} ms, over 22 ms: {sorted.Count(f => f > 22)}; closing waited {closing.Elapsed.TotalMilliseconds:0} ms"));
var reopened = new FilePreferenceStore(folder);
Console.WriteLine($"the file holds the unknown value whole: {reopened.GetString("ZZ_unknown").Length == mb * 1024 * 1024}, moves saved: {reopened.GetString("StatusInMatch")}");
Directory.Delete(folder, recursive: true);
return 0;
