using Paintpots.CiChecks;

// Checks of CI's window runs. Exit 0 when the check passes, 1 when it fails, 2 on a bad command line.
return args switch
{
    ["screenshot", var file] => Report("screenshot check", FirstPageShot.Check(file), $"{file} shows the first page, its lines, labels and pots"),
    _ => Usage(),
};

static int Report(string check, List<string> faults, string passed)
{
    foreach (var fault in faults) Console.Error.WriteLine($"{check}: {fault}");
    if (faults.Count == 0) Console.WriteLine($"{check}: {passed}");
    return faults.Count == 0 ? 0 : 1;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Paintpots.CiChecks screenshot FILE");
    return 2;
}
