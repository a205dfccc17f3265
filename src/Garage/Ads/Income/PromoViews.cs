using Garage.UI.Windows;

namespace Garage.Ads.Income;

/// <summary>A campaign on the management window's promotion page. Its script starts when the page calls <c>Init</c>.</summary>
public sealed class PromoCell : DeferredLuaView;

/// <summary>The management window's promotion page. Its script starts when the window calls <c>Init</c>.</summary>
public sealed class PromoView : DeferredLuaView;
