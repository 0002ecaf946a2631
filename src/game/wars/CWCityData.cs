namespace Vantor.Wars;

// TODO(wars): build the rest of this class.
public class CWCityData;
