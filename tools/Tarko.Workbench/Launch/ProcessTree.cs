using System.Globalization;

namespace Tarko.Workbench;

/// <summary>A process and all that it has started, as Linux lists them: a program may be a script that starts the real one.</summary>
internal sealed class ProcessTree
{
    /// <summary>The kernel's clock for processor time, which is 100 a second on every Linux that this runs on.</summary>
    public const double TicksPerSecond = 100;

    private readonly List<int> members;

    private ProcessTree(List<int> members) => this.members = members;

    public static ProcessTree Of(int root)
    {
        var parents = new Dictionary<int, int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var id) && Stat(id) is { } fields)
                parents[id] = int.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        var members = new List<int> { root };
        for (var i = 0; i < members.Count; i++)
            members.AddRange(parents.Where(pair => pair.Value == members[i]).Select(pair => pair.Key));
        return new ProcessTree(members);
    }

    /// <summary>The most that any one of them has held in memory at once.</summary>
    public long PeakResidentBytes() => members.Select(PeakOf).DefaultIfEmpty().Max();

    public long ProcessorTicks() => members.Sum(id => Stat(id) is { } fields
        ? long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)
        : 0);

    public void Kill()
    {
        foreach (var id in Enumerable.Reverse(members))
        {
            try
            {
                System.Diagnostics.Process.GetProcessById(id).Kill();
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
            {
                // it has already gone
            }
        }
    }

    private static long PeakOf(int id)
    {
        try
        {
            var line = File.ReadLines($"/proc/{id}/status").FirstOrDefault(text => text.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    // The fields of /proc/ID/stat after the name, which is in brackets and may hold blanks: the state is [0], the parent [1],
    // the processor time in user and kernel mode [11] and [12].
    private static string[]? Stat(int id)
    {
        try
        {
            var text = File.ReadAllText($"/proc/{id}/stat");
            return text[(text.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            return null;
        }
    }
}
