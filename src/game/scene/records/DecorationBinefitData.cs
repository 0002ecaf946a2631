namespace Vantor.Scene;

/// <summary>A benefit in force, and the special decoration that grants it.</summary>
public class DecorationBinefitData
{
    public DecorationBinefit bineFit = null!;
    public QVDecoration mBuild = null!;
}
