namespace Vantor.Harness;

public partial class Driver { }
