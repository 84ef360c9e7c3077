using System.Globalization;
using Tumblewick.Dev;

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
