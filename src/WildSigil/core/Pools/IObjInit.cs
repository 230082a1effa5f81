/// <summary>A pooled component that wants one set-up call right after it is cloned.</summary>
public interface IObjInit
{
    void Init();
}
