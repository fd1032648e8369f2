using RingBrawl.Platform.Storage;

// Writes k = 1, 2, 3, ... into the store in the given folder until killed, printing each value only after its
// commit returned, so whoever kills it knows the least the store must still hold.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: RingBrawl.StoreWriter <data folder>");
    return 2;
}

using var store = SqliteKeyValueStore.Open(args[0], Console.Error.WriteLine);
var stdout = Console.Out;
for (var value = 1; ; value++)
{
    store.SetInt("k", value);
    stdout.WriteLine(value);
    stdout.Flush();
}
