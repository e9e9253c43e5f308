using Plinth.Core;

// Usage: PreferenceWriter <data directory> <key>...
// Raises every key by one, round after round, and after each SetInt prints "<key index> <value>",
// so whoever kills this process knows which values were committed.
if (args.Length < 2)
{
    Console.Error.WriteLine("Usage: PreferenceWriter <data directory> <key>...");
    return 2;
}

var keys = args[1..];
var log = new Log();
log.AddMirror(Console.Error);
var store = new PreferenceStore(args[0], log);
while (true)
{
    for (var index = 0; index < keys.Length; index++)
    {
        var value = store.GetInt(keys[index]) + 1;
        store.SetInt(keys[index], value);
        Console.WriteLine($"{index} {value}");
    }
}
