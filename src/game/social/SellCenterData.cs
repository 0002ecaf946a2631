namespace Vantor.Social;

// TODO(social): build the rest of this class.
public class SellCenterData;
