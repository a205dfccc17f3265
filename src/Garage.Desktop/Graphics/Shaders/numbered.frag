uniform uint firstNumber;

out uint number;

void main() { number = firstNumber + uint(gl_PrimitiveID); }
