using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;
using ZombieHunt.Platform.Tests.Storage;
using ZombieHunt.PrefsWriter;

// Rewrites the preferences in the given folder as fast as it can until it is killed. Every save holds one
// generation number in all its values, so a reader can tell a whole file from a mixed or cut-off one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ZombieHunt.PrefsWriter <folder>");
    return 2;
}

var store = new PreferenceStore(args[0], TestStorage.Options, new Log { WriteToConsole = false });
string filler = new('z', 256 * 1024);
for (int generation = store.GetInt(PrefsWriterKeys.Generation) + 1; ; generation++)
{
    store.SetInt(PrefsWriterKeys.Generation, generation);
    store.SetString(PrefsWriterKeys.Payload, PrefsWriterKeys.PayloadFor(generation, filler));
    for (int i = 0; i < PrefsWriterKeys.CounterCount; i++) store.SetInt(PrefsWriterKeys.Counter(i), generation);
    if (!store.Flush()) return 1;
    if (generation % 10 == 1) Console.WriteLine($"saved {generation}");
}
