namespace Quorvane;

// TODO(items): the item itself.
public class Item { }
