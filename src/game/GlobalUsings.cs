global using CustomPlugins;
global using Quorvane;
global using Vantor.Art;
global using Vantor.Battle;
global using Vantor.Boot;
global using Vantor.Buildings;
global using Vantor.Core;
global using Vantor.Data;
global using Vantor.Engine;
global using Vantor.Events;
global using Vantor.Guild;
global using Vantor.Items;
global using Vantor.Net;
global using Vantor.Scene;
global using Vantor.Screens;
global using Vantor.Social;
global using Vantor.Tasks;
global using Vantor.Text;
global using Vantor.UI;
global using Vantor.Units;
global using Vantor.Village;
global using Vantor.Wars;
global using Vantor.Widgets;
global using WYXLocalization;

// Lets the list above compile while an area has no types yet.
namespace Vantor.Art { }

namespace Vantor.Battle { }

namespace Vantor.Boot { }

namespace Vantor.Buildings { }

namespace Vantor.Core { }

namespace Vantor.Data { }

namespace Vantor.Engine { }

namespace Vantor.Events { }

namespace Vantor.Guild { }

namespace Vantor.Items { }

namespace Vantor.Net { }

namespace Vantor.Scene { }

namespace Vantor.Screens { }

namespace Vantor.Social { }

namespace Vantor.Tasks { }

namespace Vantor.Text { }

namespace Vantor.UI { }

namespace Vantor.Units { }

namespace Vantor.Village { }

namespace Vantor.Wars { }
