namespace table;

/// <summary>The answer of the header check: OK, or the first check that failed.</summary>
public enum TableHeaderCheck
{
    OK,
    BadTag,
    BadVersion,
    BadBuildId,
    BadDigest,
}
