using Campfire.Engine.Storage;

namespace Campfire.StoreKillProbe;

/// <summary>
/// Writes to a save store without end and prints each write's number once the write has returned, until it is
/// killed. Arguments: the store file, the first write number, and "full" or "normal" durability.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 3 || !int.TryParse(args[1], out var first) || !Enum.TryParse<StoreDurability>(args[2], true, out var durability))
        {
            Console.Error.WriteLine("usage: StoreKillProbe <file> <first write> <full|normal>");
            return 2;
        }

        using var store = SqliteKeyValueStore.Open(args[0], durability);
        var output = Console.Out;
        for (var n = first; n < int.MaxValue; n++)
        {
            ProbeWrite.Apply(store, n);
            output.WriteLine(n);
            output.Flush();
        }

        return 0;
    }
}
