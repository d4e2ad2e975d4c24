namespace TestKit;

/// <summary>A test that needs outside programs. Where one is missing it is skipped, and says which.</summary>
public class FactNeedingAttribute : FactAttribute
{
    public FactNeedingAttribute(params string[] programs)
    {
        var missing = programs.Where(program => DecoderProgram.FindOnPath(program) == null).ToList();
        if (missing.Count > 0)
            Skip = $"Not on PATH: {string.Join(", ", missing)}.";
    }
}
