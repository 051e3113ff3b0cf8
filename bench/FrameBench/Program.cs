using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's frame times: a bare raylib program that draws 52 textured cards,
// gliding as in a deal, in a window of the same size with the same multisampling and the same 45 fps pacing.
// usage: Ovelle.FrameBench [frames] [card.png] [frame-log]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 450;
string? cardPath = args.Length > 1 ? args[1] : null;
string? logPath = args.Length > 2 ? args[2] : null;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "frame bench");

Texture2D card;
if (cardPath != null && File.Exists(cardPath)) card = Raylib.LoadTexture(cardPath);
else
{
    var img = Raylib.GenImageColor(640, 920, Color.White);
    Raylib.ImageDrawRectangle(ref img, 20, 20, 600, 880, new Color(200, 40, 40, 255));
    card = Raylib.LoadTextureFromImage(img);
    Raylib.UnloadImage(img);
}
Raylib.GenTextureMipmaps(ref card);
Raylib.SetTextureFilter(card, TextureFilter.Trilinear);

var times = new List<double>(frames);
var watch = new Stopwatch();
var clock = Stopwatch.StartNew();
double next = 0;
var src = new Rectangle(0, 0, card.Width, card.Height);
for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    watch.Restart();
    float t = (float)clock.Elapsed.TotalSeconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(30, 100, 60, 255));
    for (int i = 0; i < 52; i++)
    {
        int col = i % 7, row = i / 7;
        var home = new Vector2(140 + col * 150, 250 + row * 30);
        var phase = MathF.Sin(t * 2 + i * 0.3f);
        var at = home + new Vector2(phase * 40, phase * 10);
        Raylib.DrawTexturePro(card, src, new Rectangle(at.X, at.Y, 104, 150), new Vector2(52, 75), phase * 3, Color.White);
    }
    Raylib.EndDrawing();
    times.Add(watch.Elapsed.TotalMilliseconds);

    next += 1.0 / 45;
    double wait = next - clock.Elapsed.TotalSeconds;
    if (wait > 0.002) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.0015));
    while (clock.Elapsed.TotalSeconds < next) Thread.Yield();
}
Raylib.UnloadTexture(card);
Raylib.CloseWindow();

var sorted = times.Order().ToArray();
double P(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"bare raylib: {sorted.Length} frames, median {P(0.5):0.00} ms, p99 {P(0.99):0.00} ms, max {sorted[^1]:0.00} ms"));
if (logPath != null) File.WriteAllLines(logPath, times.Select((ms, i) => string.Create(CultureInfo.InvariantCulture, $"{i + 1} {ms:0.000}")));
return 0;
