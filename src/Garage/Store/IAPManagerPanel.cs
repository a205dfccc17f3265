using Garage.UI.Panels;

namespace Garage.Store;

/// <summary>The frame round the card that sells the general manager.</summary>
public sealed class IAPManagerPanel : DialogPanel;
