namespace Howlwood.Engine.Raylib;
// Temporary in-process A/B switch of the performance helper; removed before it finishes.
public static class TempAb
{
    public static readonly string Feature = Environment.GetEnvironmentVariable("ABFEATURE") ?? "";
    public static int Frame;
    public static bool Old(string feature) => Feature == feature && (Frame / 10) % 2 == 1;
    public static bool OldBlock => (Frame / 10) % 2 == 1;
}
