-- Slides a sheet up from below the screen, or back down; the animation's length is in self.seconds.
local Slide = {}

local function easeOut(t) return 1 - (1 - t) ^ 3 end

function Slide:play(entering)
    self.entering, self.elapsed = entering, 0
    self:place(0)
end

function Slide:place(t)
    self.node.Lowered = self.entering and 1 - easeOut(t) or t * t
end

function Slide:tick()
    if not self.elapsed then return end
    self.elapsed = self.elapsed + Time.RealDelta
    self:place(math.min(self.elapsed / self.seconds, 1))
    if self.elapsed >= self.seconds then
        self.elapsed = nil
        self.animation:Finish()
    end
end

return Slide
