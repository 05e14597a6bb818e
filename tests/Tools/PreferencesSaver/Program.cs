using Engine;

// Saves the preferences store in <folder> in an endless loop, for tests that kill it mid-save.
// Snapshot n holds "counter" = n, and for every i below "entries" an integer, a float and a
// text that all encode n; "odd" is present exactly when n is odd. It continues from the stored
// counter and prints "saving" once two saves are done, so that a backup exists from then on.
if (args.Length != 2 || !int.TryParse(args[1], out var entries))
{
    Console.Error.WriteLine("usage: PreferencesSaver <folder> <entries>");
    return 2;
}

Log.WriteToConsole = false;
Preferences.Open(Path.Combine(args[0], Preferences.FileName));
var counter = Preferences.GetInt("counter");
var saves = 0;
while (true)
{
    counter++;
    Preferences.SetInt("counter", counter);
    for (var i = 0; i < entries; i++)
    {
        Preferences.SetInt($"int {i}", counter + i);
        Preferences.SetFloat($"float {i}", counter + (i / 8f));
        Preferences.SetString($"text {i}", $"snapshot {counter}\nentry {i} ✓ {new string('x', i)}");
    }

    if (counter % 2 == 1)
    {
        Preferences.SetInt("odd", counter);
    }
    else
    {
        Preferences.DeleteKey("odd");
    }

    Preferences.Save();
    if (++saves == 2)
    {
        Console.WriteLine("saving");
    }
}
