using Howlwood.Engine;

// Saves "a" and "b" as equal pairs, each pair one higher than the last, until it is killed.
// "saved" on standard output tells the test that the first pair of this run is committed.
var store = SqlitePrefsStore.Open(args[0], Console.Error.WriteLine);
var next = store.GetInt("a") + 1;
SavePair(next++);
Console.WriteLine("saved");
while (true)
    SavePair(next++);

void SavePair(int value)
{
    store.SetInt("a", value);
    store.SetInt("b", value);
    store.Save();
}
