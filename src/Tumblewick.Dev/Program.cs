using System.Globalization;
using Tumblewick.Dev;

// Before any thread but this one asks the C library for memory.
Tumblewick.Engine.Runtime.KeepFewHeaps();
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
try
{
    return CommandAttribute.Dispatch(args);
}
catch (Exception fault) when (fault is ContentException or UsageException)
{
    Console.Error.WriteLine(fault.Message);
    return 2;
}
