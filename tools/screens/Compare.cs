#:project ../../src/Glossy.Engine/Glossy.Engine.csproj
// Compares two sets of screenshots taken by shoot.sh, picture by picture: a pixel differs when one of its channels
// moved by more than a small step (font smoothing and software GL leave such traces); a picture differs when more
// than a small share of its pixels do. Writes the differing pixels of each picture as DIR/diff-NAME (white on black).
// usage: dotnet run tools/screens/Compare.cs -- BEFORE AFTER [DIFF_DIR] [--share PERCENT]
using Glossy.Engine;

var words = args.ToList();
float share = 0.5f;
int at = words.IndexOf("--share");
if (at >= 0) { share = float.Parse(words[at + 1], System.Globalization.CultureInfo.InvariantCulture); words.RemoveRange(at, 2); }
if (words.Count < 2) { Console.Error.WriteLine("usage: Compare.cs BEFORE AFTER [DIFF_DIR] [--share PERCENT]"); return 2; }
string before = words[0], after = words[1], diffs = words.Count > 2 ? words[2] : Path.Combine(after, "diff");
Directory.CreateDirectory(diffs);
const int Step = 24; // of 255
int failed = 0;
foreach (var file in Directory.GetFiles(before, "*.png").Order())
{
    var name = Path.GetFileName(file);
    var other = Path.Combine(after, name);
    if (!File.Exists(other)) { Console.WriteLine($"{name}: missing from {after}"); failed++; continue; }
    var a = Texture.LoadPng(File.ReadAllBytes(file));
    var b = Texture.LoadPng(File.ReadAllBytes(other));
    if ((a.Width, a.Height) != (b.Width, b.Height)) { Console.WriteLine($"{name}: {a.Width}x{a.Height} against {b.Width}x{b.Height}"); failed++; continue; }
    var pa = a.Pixels; var pb = b.Pixels;
    var diff = new byte[pa.Length];
    int differing = 0, largest = 0;
    for (int i = 0; i < pa.Length; i += 4)
    {
        int d = 0;
        for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(pa[i + c] - pb[i + c]));
        largest = Math.Max(largest, d);
        bool off = d > Step;
        if (off) differing++;
        diff[i] = diff[i + 1] = diff[i + 2] = off ? (byte)255 : (byte)0;
        diff[i + 3] = 255;
    }
    float percent = 100f * differing / (a.Width * a.Height);
    bool same = percent <= share;
    if (!same) failed++;
    File.WriteAllBytes(Path.Combine(diffs, "diff-" + name), PngEncoder.Encode(a.Width, a.Height, diff));
    Console.WriteLine($"{name}: {percent:0.000}% of the pixels differ (largest step {largest}) {(same ? "ok" : "DIFFERENT")}");
}
return failed == 0 ? 0 : 1;
