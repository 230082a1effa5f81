public partial class Utils
{
    /// <summary>Reusable waits of scaled game time; a wait holds only its duration, so one instance serves every routine.</summary>
    public static class Waits
    {
        public static readonly WaitForSeconds OneSecond = new(1);

        public static readonly WaitForSeconds TwoSeconds = new(2);

        public static readonly WaitForSeconds ThreeSeconds = new(3);
    }
}
