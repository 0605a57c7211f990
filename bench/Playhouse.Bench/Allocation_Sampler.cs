using System.Diagnostics.Tracing;

namespace Playhouse.Bench;

/// <summary>
/// What a measured stretch allocates, by type: the runtime reports a sampled allocation about every
/// 100 KB, naming the type of the object that crossed the mark, so each count stands for about 100 KB.
/// Only samples taken while <see cref="On"/> is set are counted.
/// </summary>
public sealed class Allocation_Sampler : EventListener
{
    private const EventKeywords Gc_Keyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _by_Type = new();

    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Gc_Keyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        var type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        lock (_by_Type) _by_Type[type] = _by_Type.GetValueOrDefault(type) + 1;
    }

    public void Report(int top)
    {
        lock (_by_Type)
        {
            long all = _by_Type.Values.Sum();
            Console.WriteLine($"sampled allocations ({all} samples, about 100 KB each), by type:");
            foreach (var (type, count) in _by_Type.OrderByDescending(k => k.Value).Take(top))
                Console.WriteLine($"{count,7} {100.0 * count / Math.Max(1, all),5:F1}%  {type}");
        }
    }
}
