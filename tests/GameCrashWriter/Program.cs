using Howlwood.Game;
using Howlwood.GameCrashWriter;
using Howlwood.World;

// Plays level completions and wolf purchases on the preferences file args[0] until it is killed,
// printing each commit of the store. Anything the store or the game logs as wrong goes to standard error.
// Standard input closes when the test that started this is gone: end with it rather than play on alone.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(1);
}) { IsBackground = true }.Start();

string[] watched = ["TotalStars", "Player_2", "Player_3", "Player_4", "TotalLevelsUnlock", "PrevLevel", CompletionRecorder.Key];
var store = new CommitReporter(SqlitePrefsStore.Open(args[0], Console.Error.WriteLine, SavedKeyRules.All), Console.Out, watched);
using var host = new EngineHost(store, new LogSink());
HowlwoodScenes.RegisterAll(host.Scenes);
new Playthrough(host).RunForever();
