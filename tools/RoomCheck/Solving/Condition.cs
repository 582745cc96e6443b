using RoomEscape.RoomCheck.Model;

namespace RoomEscape.RoomCheck.Solving;

/// <summary>
/// A question about the recorded progress: a fact, its negation, all of, any of, or a constant. The factories
/// simplify as they build (constants fold, nested lists flatten), so a condition that can never hold is
/// <see cref="False"/>.
/// </summary>
public sealed class Condition
{
    public static readonly Condition True = new(ConditionKind.True, null, []);

    public static readonly Condition False = new(ConditionKind.False, null, []);

    private Condition(ConditionKind kind, ProgressFact? fact, IReadOnlyList<Condition> parts)
    {
        Kind = kind;
        Fact = fact;
        Parts = parts;
    }

    public ConditionKind Kind { get; }

    /// <summary>The fact of a <see cref="ConditionKind.Fact"/>.</summary>
    public ProgressFact? Fact { get; }

    /// <summary>The parts of Not (one), All and Any.</summary>
    public IReadOnlyList<Condition> Parts { get; }

    public static Condition Has(ProgressFact fact) => new(ConditionKind.Fact, fact, []);

    public static Condition Lacks(ProgressFact fact) => Not(Has(fact));

    public static Condition Not(Condition c) => c.Kind switch
    {
        ConditionKind.True => False,
        ConditionKind.False => True,
        ConditionKind.Not => c.Parts[0],
        _ => new Condition(ConditionKind.Not, null, [c]),
    };

    public static Condition All(params IEnumerable<Condition> parts) => Combine(ConditionKind.All, parts);

    public static Condition Any(params IEnumerable<Condition> parts) => Combine(ConditionKind.Any, parts);

    private static Condition Combine(ConditionKind kind, IEnumerable<Condition> parts)
    {
        // All: True is neutral and False absorbs; Any the other way round.
        var neutral = kind == ConditionKind.All ? ConditionKind.True : ConditionKind.False;
        var list = new List<Condition>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(Condition c)
        {
            if (seen.Add(c.ToString()))
            {
                list.Add(c);
            }
        }

        foreach (var p in parts)
        {
            if (p.Kind == neutral)
            {
                continue;
            }

            if (p.Kind is ConditionKind.True or ConditionKind.False)
            {
                return p;
            }

            if (p.Kind == kind)
            {
                foreach (var inner in p.Parts)
                {
                    Add(inner);
                }
            }
            else
            {
                Add(p);
            }
        }

        return list.Count switch
        {
            0 => neutral == ConditionKind.True ? True : False,
            1 => list[0],
            _ => new Condition(kind, null, list),
        };
    }

    /// <summary>True when the condition holds for the recorded facts.</summary>
    public bool Holds(IReadOnlySet<ProgressFact> facts) => Kind switch
    {
        ConditionKind.True => true,
        ConditionKind.False => false,
        ConditionKind.Fact => facts.Contains(Fact!.Value),
        ConditionKind.Not => !Parts[0].Holds(facts),
        ConditionKind.All => Parts.All(p => p.Holds(facts)),
        _ => Parts.Any(p => p.Holds(facts)),
    };

    /// <summary>The facts that must be recorded for the condition to hold somewhere (facts under an even number of negations).</summary>
    public IEnumerable<ProgressFact> NeededFacts() => Collect(positive: true);

    private IEnumerable<ProgressFact> Collect(bool positive) => Kind switch
    {
        ConditionKind.Fact => positive ? [Fact!.Value] : [],
        ConditionKind.Not => Parts[0].Collect(!positive),
        ConditionKind.All or ConditionKind.Any => Parts.SelectMany(p => p.Collect(positive)),
        _ => [],
    };

    /// <summary>What is missing for the condition to hold for <paramref name="facts"/>, in words; empty when it holds.</summary>
    public string Explain(IReadOnlySet<ProgressFact> facts)
    {
        if (Holds(facts))
        {
            return string.Empty;
        }

        return Kind switch
        {
            ConditionKind.False => "never possible",
            ConditionKind.Fact => $"needs {Fact}",
            ConditionKind.Not => Parts[0].Kind == ConditionKind.Fact ? $"only until {Parts[0].Fact}" : $"only while not ({Parts[0]})",
            ConditionKind.All => string.Join("; ", Parts.Select(p => p.Explain(facts)).Where(s => s.Length > 0)),
            _ => "needs one of: " + string.Join(" | ", Parts.Select(p => p.ToString())),
        };
    }

    public override string ToString() => Kind switch
    {
        ConditionKind.True => "always",
        ConditionKind.False => "never",
        ConditionKind.Fact => Fact!.Value.ToString(),
        ConditionKind.Not => "not " + Parts[0],
        ConditionKind.All => "(" + string.Join(" and ", Parts) + ")",
        _ => "(" + string.Join(" or ", Parts) + ")",
    };
}
