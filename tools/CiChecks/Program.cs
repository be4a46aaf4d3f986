using Paintpots.CiChecks;

// Checks of CI's window run. Exit 0 when the check passes, 1 when it fails, 2 on a bad command line.
if (args is ["screenshot", var file])
{
    var faults = FirstPageShot.Check(file);
    foreach (var fault in faults) Console.Error.WriteLine("screenshot check: " + fault);
    if (faults.Count == 0) Console.WriteLine($"screenshot check: {file} shows the first page and its pots");
    return faults.Count == 0 ? 0 : 1;
}
Console.Error.WriteLine("usage: Paintpots.CiChecks screenshot FILE");
return 2;
