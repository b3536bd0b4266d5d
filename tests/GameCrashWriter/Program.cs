using Howlwood.Engine;
using Howlwood.Game;
using Howlwood.GameCrashWriter;
using Howlwood.World;

// Plays level completions and wolf purchases on the preferences file args[0] until it is killed,
// printing each commit of the store. Anything the store logs goes to standard error.
string[] watched = ["TotalStars", "Player_2", "Player_3", "Player_4", "TotalLevelsUnlock", "PrevLevel", CompletionRecorder.Key];
var store = new CommitReporter(SqlitePrefsStore.Open(args[0], Console.Error.WriteLine), Console.Out, watched);
using var host = new EngineHost(store, new LogSink { WriteToConsole = false });
HowlwoodScenes.RegisterAll(host.Scenes);
new Playthrough(host).RunForever();
